using Rookery.Engine.App;
using Rookery.Engine.Scene;

namespace Rookery.Game.Tests.Framework;

internal static class LoggedErrors
{
    /// <summary>The error lines the world's log holds, oldest first.</summary>
    public static string[] Errors(this World world) =>
        world.LogBuffer.Snapshot().Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
}
