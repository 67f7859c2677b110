using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Metagame.TextosGuitarra;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The guitar prompt's max-level button: while it is held the three stats show the guitar at its top level and
/// their bars light up; on release the prompt's own values come back.
/// </summary>
public sealed class VerNivelMaximo : Behaviour
{
    public Label? habilidade;
    public Label? fans;
    public Label? hp;
    public TweenColor? barraHabilidade;
    public TweenColor? barraFans;
    public TweenColor? barraHP;
    public ControlaPromptGuitarra? guitarra;
    public VariaveisGuitarras? variaveis;
    public Color cor = Paleta.Bom;
    public bool vendo;

    /// <summary>Press and release of the button.</summary>
    public void Pressiona(bool apertado)
    {
        if (apertado) Ver();
        else if (vendo) Fechar();
    }

    public void Ver()
    {
        variaveis = guitarra?.variaveis;
        var r = variaveis;
        if (r == null) return;
        vendo = true;
        var ultimo = r.multiplicadorHabilidade.Count - 1;
        if (habilidade != null) habilidade.Text = Inteiro(S(r, ultimo)).ToString();
        if (fans != null) fans.Text = "x" + Numero(Fans(r, r.multiplicadorFans.Count - 1));
        if (hp != null) hp.Text = Hp(r, r.pontosResistencia.Count - 1).ToString();
        barraHabilidade?.PlayForward();
        barraFans?.PlayForward();
        barraHP?.PlayForward();
    }

    public void Fechar()
    {
        vendo = false;
        guitarra?.Estatisticas();
        barraHabilidade?.PlayReverse();
        barraFans?.PlayReverse();
        barraHP?.PlayReverse();
    }
}
