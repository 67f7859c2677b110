/*
 * Builds the bytes of broken saves for tests to put in place of a good one. Tipos feeds theories
 * and Criar turns each of its names into content, so a new kind has to be added to both.
 */
using Microsoft.Data.Sqlite;

namespace Kordavo.Game.Tests;

/// <summary>Files that are not a readable save, each named after what is wrong with it.</summary>
public static class ArquivosRuins
{
    public static TheoryData<string> Tipos => new() { "truncado", "vazio", "aleatorio", "texto", "outro-sqlite" };

    /// <summary>
    /// Only "truncado" uses the good save, keeping its first half rounded down; an unknown name
    /// throws.
    /// </summary>
    public static byte[] Criar(string tipo, byte[] bom) => tipo switch
    {
        "truncado" => bom[..(bom.Length / 2)],
        "vazio" => [],
        "aleatorio" => Aleatorio(),
        "texto" => "dinheiro = 500\n"u8.ToArray(),
        "outro-sqlite" => OutroSqlite(),
        _ => throw new ArgumentOutOfRangeException(nameof(tipo)),
    };

    private static byte[] Aleatorio()
    {
        var bytes = new byte[16_384];
        // The fixed seed gives the same bytes on each call, so a failure can be repeated.
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    private static byte[] OutroSqlite()
    {
        var caminho = Path.Combine(Path.GetTempPath(), "kordavo-outro-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // Without pooling, leaving this block really closes the database, so the bytes read
            // next are complete and the file can be deleted.
            using (var conexao = new SqliteConnection($"Data Source={caminho};Pooling=False"))
            {
                conexao.Open();
                using var comando = conexao.CreateCommand();
                comando.CommandText = "CREATE TABLE kv (k TEXT PRIMARY KEY, v BLOB); INSERT INTO kv VALUES ('dinheiro', 500);";
                comando.ExecuteNonQuery();
            }
            return File.ReadAllBytes(caminho);
        }
        finally
        {
            File.Delete(caminho);
        }
    }
}
