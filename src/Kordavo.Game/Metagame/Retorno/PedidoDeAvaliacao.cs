using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The desktop's store review: a prompt that offers to open the project page in the browser. It is offered at
/// most once per device (remembered in the preferences) and only when a page address is configured.
/// </summary>
public sealed class PedidoDeAvaliacao : Behaviour, IAvaliacao
{
    public const string ChavePedida = "pediuAvaliacao";

    /// <summary>Preference holding the project page's address (a setting; there is no built-in address).</summary>
    public const string ChavePagina = "paginaDoProjeto";

    public const int Altura = 640;

    public static PedidoDeAvaliacao? Instance { get; private set; }

    public Node? conteudo;
    public Prompt? prompt;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static string Pagina => Preferences.GetString(ChavePagina, "");

    public bool Pede()
    {
        var p = prompt ?? Prompt.Instance;
        if (Preferences.GetInt(ChavePedida, 0) == 1 || p == null || p.aberto || !PaginaValida(Pagina)) return false;
        Preferences.SetInt(ChavePedida, 1);
        p.Abrir(conteudo, "avaliarTitulo", Altura, true, Color.clear);
        return true;
    }

    /// <summary>The rate button: opens the page and closes the prompt.</summary>
    public void Avaliar()
    {
        if (PaginaValida(Pagina)) Application.OpenURL(Pagina);
        (prompt ?? Prompt.Instance)?.Fechar();
    }

    public void Depois() => (prompt ?? Prompt.Instance)?.Fechar();

    // Only a web address may be opened: a setting must never start a program or open a local file.
    public static bool PaginaValida(string pagina) =>
        Uri.TryCreate(pagina, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
