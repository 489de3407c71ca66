/*
 * Passes the command-line arguments to DesktopApp.Run, whose result becomes the exit code.
 */
using Lyrevale.Desktop.Hosting;

return DesktopApp.Run(args);
