using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>What the result screens share beyond the kit's motion (<see cref="Pecas"/>): the emblems' arrival, the player's band and portrait, the stage table's emblem and opponents.</summary>
public static class Entrada
{
    /// <summary>
    /// The first step every result screen shares: the stage emblem and the battle icon show, their scene tweens
    /// play and they arrive from a bigger scale (the emblem's arrival leads on to <paramref name="seguinte"/>).
    /// </summary>
    public static void Emblemas(Node iconeEstagio, Node iconeBatalha, UITweener? tweenEstagio, UITweener? tweenIcone, Action seguinte)
    {
        iconeEstagio.SetActive(true);
        iconeBatalha.SetActive(true);
        Pecas.Toca(tweenEstagio);
        Pecas.Toca(tweenIcone);
        Pecas.DeEscala(iconeEstagio, 3f, 0.4f).OnComplete(seguinte);
        Pecas.DeEscala(iconeBatalha, 5f, 0.5f);
    }

    /// <summary>The player's band name from the save (the localised default band name when there is none).</summary>
    public static string NomeDaBanda() => SaveStore.Load("nomeBanda", Localization.Get("nomeBanda"));

    /// <summary>The player's portrait sprite.</summary>
    public static string RetratoDoJogador() => "PERSONAGEM-" + SaveStore.Load("personagem", 100);

    /// <summary>The sprite of stage emblem number <paramref name="estagio"/> in the stage table, or null.</summary>
    public static string? Emblema(ControlaFases? fases, int estagio) =>
        fases != null && estagio >= 0 && estagio < fases.logosEstagios.Count ? fases.logosEstagios[estagio] : null;

    /// <summary>Opponent <paramref name="indice"/> of stage 1..10: name and portrait sprite, or null outside the table.</summary>
    public static (string Nome, string Retrato)? Oponente(ControlaFases? fases, int estagio, int indice)
    {
        var nomes = fases?.NomesDoEstagio(estagio);
        var retratos = fases?.PersonagensDoEstagio(estagio);
        if (nomes == null || retratos == null || indice < 0 || indice >= nomes.Count || indice >= retratos.Count) return null;
        return (nomes[indice], "PERSONAGEM-" + retratos[indice]);
    }
}
