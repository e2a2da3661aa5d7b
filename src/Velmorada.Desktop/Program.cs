/*
 * Passes the arguments, console streams and DesktopHost.Run to Launcher.Run and returns its
 * result.
 */
using Velmorada.Desktop;

return Launcher.Run(args, Console.Out, Console.Error, DesktopHost.Run);
