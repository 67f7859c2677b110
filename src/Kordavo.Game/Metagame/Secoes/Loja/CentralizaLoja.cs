using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A button elsewhere in the menu that opens the shop on its cash packs (or, without <see cref="dinheiro"/>, on its chests).</summary>
public sealed class CentralizaLoja : Behaviour
{
    public bool dinheiro = true;
    public ScrollView? lista;
    public Node? objDinheiro;
    public Node? objVizinho;

    public void Abrir() => Centraliza.Grupo(lista, dinheiro ? objDinheiro : objVizinho);
}
