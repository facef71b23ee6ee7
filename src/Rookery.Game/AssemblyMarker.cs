namespace Rookery.Game; internal static class AssemblyMarker { }
