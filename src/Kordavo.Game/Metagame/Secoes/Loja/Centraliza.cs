using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>What the shop's jump buttons share: close what covers the menu, scroll the shop to a group, open the shop.</summary>
public static class Centraliza
{
    public static void Grupo(ScrollView? lista, Node? alvo)
    {
        if (Prompt.Instance is { aberto: true } p) p.Fechar();
        var estagios = BackAndroid.Instance?.listaEstagios;
        if (estagios is { Mostrada: true }) estagios.Voltar();
        if (lista != null && alvo != null) lista.CenterOn(alvo, () => lista.RestrictWithinBounds(false));
        ControlaMenu.Instance?.Clique(ControlaMenu.Loja, false);
    }
}
