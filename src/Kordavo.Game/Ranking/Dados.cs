using System.Globalization;
using System.Text.Json;

namespace Kordavo.Game.Metagame;

/// <summary>One row of a downloaded ranking list.</summary>
public sealed class Jogador
{
    public int id;
    public string nome = "";
    public string foto = "";
    public double fans;
}

/// <summary>A downloaded ranking list, position 1 first.</summary>
public sealed class Dados
{
    /// <summary>The lists have twenty places; anything past them is ignored.</summary>
    public const int Maximo = 20;

    /// <summary>Names longer than this are cut (the server allows far less).</summary>
    public const int NomeMaximo = 40;

    public List<Jogador> dados = new();

    /// <summary>
    /// Reads {"dados":[{"id":1,"nome":"...","foto":"3","fans":10}, ...]}. Rows with a member of the wrong type are
    /// skipped, a portrait that is not a number shows the empty one, fans that are not a finite non-negative number
    /// count as 0. Null when the text is not such an object at all.
    /// </summary>
    public static Dados? Le(string texto)
    {
        try
        {
            using var json = JsonDocument.Parse(texto, new JsonDocumentOptions { MaxDepth = 8 });
            if (json.RootElement.ValueKind != JsonValueKind.Object || !json.RootElement.TryGetProperty("dados", out var lista) || lista.ValueKind != JsonValueKind.Array)
                return null;
            var d = new Dados();
            foreach (var e in lista.EnumerateArray())
            {
                if (d.dados.Count == Maximo) break;
                if (Jogador(e) is { } j) d.dados.Add(j);
            }
            return d;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Jogador? Jogador(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (!e.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out var numero)) return null;
        if (!e.TryGetProperty("nome", out var nome) || nome.ValueKind != JsonValueKind.String) return null;
        var texto = nome.GetString() ?? "";
        if (texto.Length > NomeMaximo) texto = texto[..(char.IsHighSurrogate(texto[NomeMaximo - 1]) ? NomeMaximo - 1 : NomeMaximo)];
        var foto = e.TryGetProperty("foto", out var f) && f.ValueKind == JsonValueKind.String
            && int.TryParse(f.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= SpritesRetratos.Maximo
            ? n.ToString(CultureInfo.InvariantCulture)
            : Metagame.ControlaTelaPersonagem.SemPersonagem.ToString(CultureInfo.InvariantCulture);
        var fans = e.TryGetProperty("fans", out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var x) && double.IsFinite(x) && x >= 0 ? x : 0;
        return new Jogador { id = numero, nome = texto, foto = foto, fans = fans };
    }
}
