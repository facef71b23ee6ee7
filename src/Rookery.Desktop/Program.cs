/*
 * Runs the desktop host and returns its result as the process's exit code.
 */
using Rookery.Desktop.Hosting;

return DesktopHost.Run(args, Console.Out, Console.Error);
