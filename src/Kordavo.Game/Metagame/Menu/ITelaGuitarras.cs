namespace Kordavo.Game.Metagame;

/// <summary>The guitars screen as the menu sees it: a section change clears its selection.</summary>
public interface ITelaGuitarras
{
    void Deseleciona();

    void DeselecionaCarta();
}
