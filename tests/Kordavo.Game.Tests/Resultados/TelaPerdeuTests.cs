using Kordavo.Engine;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The defeat screen: the fans lost counted in red, the opponent just played and the taunt.</summary>
public class TelaPerdeuTests
{
    [Fact]
    public void A_defeat_with_a_loss_of_8_fans_shows_minus_0_first_and_ends_on_minus_8_in_red()
    {
        using var m = new MesaDeResultados(estagio: 4);
        SaveStore.Save("fansColetados", -8);
        SaveStore.Save("fase4", 3);
        var p = m.Perdeu;
        p.Node.SetActive(true);
        Assert.Equal("-0", p.fansTexto.Text);
        Assert.NotEqual(TelaPerdeu.CorDaPerda, p.fansTexto.Color);
        // A defeat does not advance the opponent: battle 3 of stage 4 is the one just played.
        Assert.Equal(("Rival C4", "PERSONAGEM-44"), (p.nomeComputador.Text, p.fotoComputador.SpriteName));
        Assert.Contains(Enumerable.Range(1, 11), n => Localization.Get("frasePerdeu" + n) == p.mensagemTexto.Text);
        Assert.True(m.Host.RunUntil(() => p.passo >= 4, 6f));
        var vistos = new List<string>();
        m.Host.RunUntil(() =>
        {
            if (vistos.Count == 0 || vistos[^1] != p.fansTexto.Text) vistos.Add(p.fansTexto.Text);
            return p.fansTexto.Text == "-8";
        }, 2f);
        Assert.Equal("-8", p.fansTexto.Text);
        Assert.Equal(TelaPerdeu.CorDaPerda, p.fansTexto.Color);
        Assert.All(vistos.Skip(1), v => Assert.True(int.Parse(v) <= 0, v));
        Assert.True(m.Host.RunUntil(() => p.passo >= 5, 2f));
        Assert.True(p.voltar.ActiveSelf);
        Assert.Equal(-382f, p.mensagemComputador.LocalPosition.X, 1f);
    }
}
