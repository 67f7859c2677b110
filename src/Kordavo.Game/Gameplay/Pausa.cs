using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The pause menu of a match, opened and closed with the back key. Before the count-in the back key leaves the
/// match; after the end it does nothing.
/// </summary>
public sealed class Pausa : Behaviour
{
    public Gameplay gameplay = null!;
    public SongPlayer player = null!;
    public bool pausado;
    public Node pausaMenu = null!;
    public Node sair = null!;
    public Node continuar = null!;
    public Label? motivo;
    public Vector3 posContinuar;

    protected override void Start() => posContinuar = continuar.LocalPosition;

    protected override void Update()
    {
        if (Input.backPressed) Pausar(false);
    }

    /// <summary>Opens or closes the menu; <paramref name="continua"/> is the form shown after a continue (centred, no quit, the reason it waits).</summary>
    public void Pausar(bool continua)
    {
        if (!gameplay.iniciou)
        {
            if (gameplay.acabou) return;
            gameplay.Abandona();
            DOTween.KillAll();
            SceneManager.Load(Cenas.Menu);
            return;
        }
        // While the out-of-HP screen is open the song must stay stopped behind it.
        if (gameplay.acabou || (gameplay.morreuHp && !continua)) return;
        if (pausado)
        {
            player.Play();
            pausado = false;
            pausaMenu.SetActive(false);
        }
        else
        {
            if (continua)
            {
                continuar.LocalPosition = Vector3.Zero;
            }
            else
            {
                continuar.LocalPosition = posContinuar;
            }
            // Quitting is offered once the guided matches are over, and never right after a continue.
            sair.SetActive(!continua && gameplay.tutorial >= 60);
            motivo?.Node.SetActive(continua);
            player.Pause();
            pausado = true;
            pausaMenu.SetActive(true);
        }
        gameplay.pausado = pausado;
    }

    public void Continuar() => Pausar(false);

    /// <summary>The quit button: leave the match through the controller's way back.</summary>
    public void Sair()
    {
        if (!pausado) return;
        gameplay.VoltaMenu();
    }
}
