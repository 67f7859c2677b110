namespace Kordavo.Server.Data;

/// <summary>
/// The schema, step by step. Add a step at the end with the next version (the season and ranking
/// tables come next); never change a step that has shipped, since databases already ran it.
/// </summary>
internal static class Migrations
{
    public static IReadOnlyList<Migration> All { get; } =
    [
        new(1, "baseline: schema version tracking", Sqlite: "", Postgres: ""),
    ];
}
