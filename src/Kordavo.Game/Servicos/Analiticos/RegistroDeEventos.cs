using System.Globalization;
using System.Text;
using System.Text.Json;
using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Analiticos;

/// <summary>
/// The game's analytics on the desktop: one JSON object a line in "eventos.jsonl" beside the save, written only
/// while the player has said yes. The file is rotated to "eventos.1.jsonl" when it passes its size, so the two
/// together never hold much more than twice that.
/// </summary>
public sealed class RegistroDeEventos
{
    public const string Arquivo = "eventos.jsonl";
    public const string Anterior = "eventos.1.jsonl";

    /// <summary>Size past which the log starts a new file.</summary>
    public const long TamanhoMaximo = 256 * 1024;

    private readonly DataFiles pasta;
    private readonly Func<DateTime> relogio;
    private readonly long maximo;

    public RegistroDeEventos(string pasta, Func<DateTime> relogio, long maximo = TamanhoMaximo)
    {
        this.pasta = new DataFiles(pasta);
        this.relogio = relogio;
        this.maximo = maximo;
    }

    /// <summary>Appends one event with its parameters; nothing without consent, and a disk failure only logs a line.</summary>
    public void Evento(string nome, params (string Chave, object Valor)[] parametros)
    {
        if (!Consentimento.Concedido) return;
        try
        {
            var linha = Encoding.UTF8.GetBytes(Linha(nome, parametros) + "\n");
            var caminho = pasta.PathOf(Arquivo);
            Directory.CreateDirectory(pasta.Folder);
            if (RegularFile.Exists(caminho) && !RegularFile.IsPlain(caminho)) throw new IOException(Arquivo + " is not a plain file");
            if (File.Exists(caminho) && new FileInfo(caminho).Length + linha.Length > maximo) Gira(caminho);
            using var f = new FileStream(caminho, FileMode.Append, FileAccess.Write, FileShare.Read);
            f.Write(linha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("TAVRIK LOG: event log not written: " + e.Message);
        }
    }

    private void Gira(string caminho)
    {
        var velho = pasta.PathOf(Anterior);
        if (RegularFile.Exists(velho) && !RegularFile.IsPlain(velho)) throw new IOException(Anterior + " is not a plain file");
        File.Move(caminho, velho, true);
    }

    private string Linha(string nome, (string Chave, object Valor)[] parametros)
    {
        using var m = new MemoryStream();
        using (var w = new Utf8JsonWriter(m))
        {
            w.WriteStartObject();
            w.WriteString("hora", relogio().ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("evento", nome);
            foreach (var (chave, valor) in parametros)
            {
                switch (valor)
                {
                    case int i: w.WriteNumber(chave, i); break;
                    case long l: w.WriteNumber(chave, l); break;
                    case double d when double.IsFinite(d): w.WriteNumber(chave, d); break;
                    default: w.WriteString(chave, Convert.ToString(valor, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(m.ToArray());
    }
}
