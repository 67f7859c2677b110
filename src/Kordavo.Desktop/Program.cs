using Kordavo.Desktop.Commands;

var found = CommandLine.Find(args);
if (found is { } hit) return hit.Command.Run(hit.Arguments);
Console.Error.WriteLine("The window is not built yet.");
return 0;
