namespace Kordavo.Game.Metagame;

/// <summary>
/// A menu screen the back key can act on (the advert offer, the upgrade result, the chest and case openings, the
/// stage-passed screen, the golden/obsidian screen, the stage list, the advert-for-chest screen). Each screen's
/// controller implements it and the menu builder hands it to <see cref="BackAndroid"/>.
/// </summary>
public interface ITelaVoltavel
{
    /// <summary>The screen is shown now.</summary>
    bool Mostrada { get; }

    /// <summary>What the back key does on this screen (close it, or advance its reveal one step).</summary>
    void Voltar();
}
