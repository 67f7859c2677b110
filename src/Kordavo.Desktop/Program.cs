/*
 * Passes the arguments to Cli.Run, whose result becomes the exit code.
 */
using Kordavo.Desktop.Commands;

return Cli.Run(args);
