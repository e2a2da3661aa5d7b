/*
 * Begins the settings warm-up before the launcher runs, whose result becomes the exit code.
 */
using Velmorada.Desktop;

SettingsWarmUp.Begin();
return Launcher.Run(args, Console.Out, Console.Error, DesktopHost.Run);
