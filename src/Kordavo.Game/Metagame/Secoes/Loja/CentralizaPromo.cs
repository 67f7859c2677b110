using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A button elsewhere in the menu that opens the shop on its daily offers (or, without <see cref="diaria"/>, on its chests).</summary>
public sealed class CentralizaPromo : Behaviour
{
    public bool diaria = true;
    public ScrollView? lista;
    public Node? objDiaria;
    public Node? objVizinho;

    public void Abrir() => Centraliza.Grupo(lista, diaria ? objDiaria : objVizinho);
}
