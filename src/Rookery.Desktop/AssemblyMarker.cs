namespace Rookery.Desktop; internal static class AssemblyMarker { }
