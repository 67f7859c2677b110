/*
 * Flips a stored switch through Preferencia.Alterna, copies the returned state to the running
 * match or its backdrop when that reference is set, then rereads the labels from the preferences.
 * Opening the menu refreshes only rows and labels; the match's own fields change only on a press.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The settings inside the match's pause menu: each switch writes its preference and acts on the match at once.</summary>
public sealed class ControlaTelaConfigGP : Behaviour
{
    public Label? som;
    public Label? vibrar;
    public Label? publico;
    public Label? efeitos;
    public Label? video;
    public Node? linhaVibrar;
    public List<Node> linhas = new();
    public Gameplay? gameplay;

    /// <summary>The match's moving backdrop (on: it drifts; off: it stands still).</summary>
    public Behaviour? videoP;

    protected override void OnEnable()
    {
        Preferencia.CriaVideo();
        linhaVibrar?.SetActive(Vibracao.Disponivel);
        // Runs after the vibration row is shown or hidden, so that the stacking leaves no gap for
        // a hidden row.
        LinhasDeConfig.Empilha(linhas);
        Mostra();
    }

    private void Mostra() => Preferencia.Mostra(som, vibrar, publico, efeitos, video);

    public void Som()
    {
        // Needs no match field: for this key Alterna itself sets the master volume to 1 or 0.
        Preferencia.Alterna(Preferencia.Som);
        Mostra();
    }

    public void Vibrar()
    {
        var ligada = Preferencia.Alterna(Preferencia.Vibrar);
        if (gameplay != null) gameplay.vibrar = ligada;
        // Buzzes only when switched on, as a sample; a null Vibrar does nothing.
        if (ligada) Vibracao.Vibrar?.Invoke();
        Mostra();
    }

    public void Publico()
    {
        var ligada = Preferencia.Alterna(Preferencia.Publico);
        if (gameplay != null)
        {
            gameplay.publico = ligada;
            // Mute is the switch inverted: on (1) gives Mute false.
            gameplay.publicoGostando.Mute = !ligada;
            gameplay.publicoVaiando.Mute = !ligada;
        }
        Mostra();
    }

    public void Efeitos()
    {
        var ligada = Preferencia.Alterna(Preferencia.Efeitos);
        if (gameplay != null) gameplay.efeitos = ligada;
        Mostra();
    }

    public void Video()
    {
        var ligada = Preferencia.Alterna(Preferencia.Video);
        if (videoP != null) videoP.Enabled = ligada;
        Mostra();
    }
}
