using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The maker's privacy and support pages: addresses kept in the preferences ("paginaPrivacidade",
/// "paginaSuporte", else the project page), opened in the system browser when they are web addresses.
/// </summary>
public static class Paginas
{
    public const string Privacidade = "paginaPrivacidade";
    public const string Suporte = "paginaSuporte";

    /// <summary>The address of a page; empty when none is set.</summary>
    public static string Endereco(string chave)
    {
        var propria = Preferences.GetString(chave, "");
        return propria.Length > 0 ? propria : PedidoDeAvaliacao.Pagina;
    }

    public static bool Existe(string chave) => PedidoDeAvaliacao.PaginaValida(Endereco(chave));

    /// <summary>Opens the page; an address that is not http or https is logged and left alone.</summary>
    public static void Abre(string chave)
    {
        var endereco = Endereco(chave);
        if (PedidoDeAvaliacao.PaginaValida(endereco)) Application.OpenURL(endereco);
        else Log.Write("PAGINA INVALIDA " + chave + ": " + endereco);
    }
}
