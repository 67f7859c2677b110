using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The event button's timer: the time this week's event has left, once a second (empty while offline).</summary>
public sealed class TempoDoEvento : Behaviour
{
    public Label texto = null!;

    private float proxima;

    protected override void Update()
    {
        if (Time.unscaledTime < proxima) return;
        proxima = Time.unscaledTime + 1f;
        texto.Text = ControlaEventos.Agora is { } agora
            ? TempoDeBau.Texto(EventoDaSemana.Fim(EventoDaSemana.Semana(agora)) - agora)
            : "--";
    }
}
