using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The key button of a settings row: shows the action's key; a click waits for the next key and binds it. A key
/// another action has is refused (the button says so for a moment and keeps its key); Esc cancels the wait.
/// </summary>
public sealed class BotaoDeTecla : Behaviour
{
    public static readonly Color CorTecla = Paleta.Neutro;
    public static readonly Color CorEspera = Paleta.Destaque;
    public static readonly Color CorRecusada = Paleta.Perda;

    /// <summary>How long a refused key's message shows, in seconds.</summary>
    public const float TempoDoAviso = 1.4f;

    public AcaoDeTecla acao;
    public Label? texto;
    public Sprite? fundo;

    /// <summary>What the last key given to this button did (null before any).</summary>
    public Religacao? ultima;

    private readonly Action<string> recebe;
    private float aviso;
    private string mostrada = "";

    public BotaoDeTecla() => recebe = Recebe;

    public bool Esperando => MapaDeTeclas.CapturaDe(recebe);

    protected override void OnEnable()
    {
        aviso = 0;
        Mostra();
    }

    protected override void OnDisable()
    {
        if (Esperando) MapaDeTeclas.CancelaCaptura();
    }

    /// <summary>Starts waiting for a key (a second click stops waiting).</summary>
    public void Clica()
    {
        if (Esperando) MapaDeTeclas.CancelaCaptura();
        else MapaDeTeclas.Captura(recebe);
        aviso = 0;
        Mostra();
    }

    private void Recebe(string tecla)
    {
        if (tecla == MapaDeTeclas.Esc && acao != AcaoDeTecla.Voltar)
        {
            Mostra();
            return;
        }
        ultima = MapaDeTeclas.Define(acao, tecla);
        aviso = ultima == Religacao.Feita ? 0 : TempoDoAviso;
        Mostra();
    }

    protected override void LateUpdate()
    {
        if (aviso > 0)
        {
            aviso -= Time.unscaledDeltaTime;
            if (aviso <= 0) Mostra();
            return;
        }
        // Another row took the wait, or the keys were reset.
        if (Esperando ? mostrada != "" : mostrada != MapaDeTeclas.De(acao)) Mostra();
    }

    private void Mostra()
    {
        var esperando = Esperando;
        mostrada = esperando ? "" : MapaDeTeclas.De(acao);
        if (texto != null)
            texto.Text = aviso > 0 ? Localization.Get("configTeclaEmUso")
                : esperando ? Localization.Get("configTeclaEspera")
                : MapaDeTeclas.Nome(mostrada);
        if (fundo != null) fundo.Color = aviso > 0 ? CorRecusada : esperando ? CorEspera : CorTecla;
    }
}
