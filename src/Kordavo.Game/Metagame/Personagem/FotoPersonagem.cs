/*
 * Builds the portrait's sprite name from the saved character number, at start and again after each
 * choice on the profile screen.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The player's portrait in the menu ("PERSONAGEM-100" until a character is chosen).</summary>
public sealed class FotoPersonagem : Behaviour
{
    public static FotoPersonagem? Instance { get; private set; }

    public Sprite? foto;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => SetaFoto();

    /// <summary>
    /// Reads the save, so a choice must be stored before the call: a saved 3 gives "PERSONAGEM-3".
    /// </summary>
    public void SetaFoto()
    {
        if (foto != null) foto.SpriteName = "PERSONAGEM-" + SaveStore.Load("personagem", ControlaTelaPersonagem.SemPersonagem);
    }
}
