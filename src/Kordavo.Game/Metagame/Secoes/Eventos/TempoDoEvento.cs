using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The event button's timer: the time this week's event has left, once a second (hidden while offline).</summary>
public sealed class TempoDoEvento : Behaviour
{
    public Label texto = null!;

    /// <summary>The pill behind the label, shown only while the event's time is known.</summary>
    public Node? pilula;

    private float proxima;

    protected override void Update()
    {
        if (Time.unscaledTime < proxima) return;
        proxima = Time.unscaledTime + 1f;
        var agora = ControlaEventos.Agora;
        pilula?.SetActive(agora != null);
        if (agora is { } a) texto.Text = TempoDeBau.Texto(EventoDaSemana.Fim(EventoDaSemana.Semana(a)) - a);
    }
}
