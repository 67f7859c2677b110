using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The ranking opener the menu carries until the season ranking screen exists: the prompt with the ranking's
/// rules and the player's fans.
/// </summary>
public sealed class RankingConvite : Behaviour, IAbreRanking
{
    public const int Altura = 900;

    public Node? painel;
    public Label? meusFans;

    public void Abre()
    {
        if (meusFans != null) meusFans.Text = ContadorDoTopo.Formata(SaveStore.Load("fans", 0));
        Prompt.Instance?.Abrir(painel, "secaoRanking", Altura, true, Color.clear);
    }
}
