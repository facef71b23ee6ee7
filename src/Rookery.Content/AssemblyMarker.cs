namespace Rookery.Content; internal static class AssemblyMarker { }
