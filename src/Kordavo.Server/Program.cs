using Kordavo.Server;

// Stand-alone server: settings from appsettings.json, KORDAVO_ environment variables and the command line.
return await ServerProgram.RunAsync(args, Console.Error);
