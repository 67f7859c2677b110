using Kordavo.Server;

// Stand-alone server: settings from appsettings.json, KORDAVO_ environment variables and the command line.
var options = ServerConfiguration.Read(args) with { ConsoleHost = true };
await ServerHost.Build(options, args).RunAsync();
