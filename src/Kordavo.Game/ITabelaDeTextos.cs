namespace Kordavo.Game;

/// <summary>What the start-up needs from the localisation table: a text in the current language and a language change.</summary>
public interface ITabelaDeTextos
{
    string Texto(string chave);

    void DefineLingua(string lingua);
}
