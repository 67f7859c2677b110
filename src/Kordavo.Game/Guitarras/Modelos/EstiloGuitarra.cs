using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Everything the model builder needs to draw one guitar, resolved once from its catalogue look: body family
/// and variant, pickups (bridge first), bridge, headstock, paint, inlays, pickguard, binding, touches, colours.
/// </summary>
public sealed record EstiloGuitarra
{
    public int Id { get; init; }

    public FormaCorpo Forma { get; init; }

    /// <summary>Position of this guitar among the catalogue's guitars of its family (0 = first), so two of a family differ.</summary>
    public int Variante { get; init; }

    public VariaveisGuitarras.Tipo Tipo { get; init; }

    public VariaveisGuitarras.Raridade Raridade { get; init; }

    public bool Custom { get; init; }

    /// <summary>From the bridge towards the neck.</summary>
    public IReadOnlyList<TipoCaptador> Captadores { get; init; } = Array.Empty<TipoCaptador>();

    public TipoPonte Ponte { get; init; }

    public TipoCabeca Cabeca { get; init; }

    public TipoPintura Pintura { get; init; }

    public TipoMarcacao Marcacao { get; init; }

    public TipoEscudo Escudo { get; init; }

    public TipoFriso Friso { get; init; }

    public Decoracao Decoracoes { get; init; }

    public int Cordas { get; init; } = 6;

    /// <summary>The headstock face wears the body's paint (and its finish).</summary>
    public bool CabecaPintada { get; init; }

    public Color Ferragem { get; init; }

    public Color Escala { get; init; }

    public Color Braco { get; init; }

    public Color CorCaptador { get; init; }

    public Color CorBotao { get; init; }

    /// <summary>The colour glowing parts take (glow inlays, active pickups, embers).</summary>
    public Color CorBrilho { get; init; }

    public bool Tem(Decoracao d) => (Decoracoes & d) != 0;
}
