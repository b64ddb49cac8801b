/*
 * Hands the arguments to the option parser with the launcher's entry; its result becomes the exit
 * code.
 */
using Vellmark.Desktop;

return LaunchOptions.Parse(args, Launcher.Run);
