namespace Kordavo.Server.Data;

/// <summary>One schema step, written once for each database; empty SQL is a step with nothing to run.</summary>
internal sealed record Migration(int Version, string Description, string Sqlite, string Postgres);
