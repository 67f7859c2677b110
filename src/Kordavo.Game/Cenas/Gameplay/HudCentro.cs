/*
 * Prepares the central effects in their resting state and hands every piece to Gameplay, which has
 * to switch them on. Song name, perfect banner and bonus are inactive nodes, while the vignette
 * stays active but fully transparent. Their tweens are created disabled, so showing a banner with
 * its animation means activating the node and starting the tween. Depths rise from song name to
 * bonus to perfect banner, which settles who is in front when they overlap.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The HUD's moments in the middle of the screen: the song's name, the perfect banner, the bonus, the HP vignette.</summary>
public static class HudCentro
{
    public static void Monta(Node hud, Node tela, Gameplay jogo)
    {
        // Hangs from tela rather than hud and fills it through the Anchor; depth -10 keeps the
        // tint behind the widgets here.
        jogo.vignette = Imagem(No(tela, "vignette", 0, 0), SpritesGameplay.Vinheta, 1080, 1920, EstiloGameplay.Ruim.WithAlpha(0f), depth: -10);
        jogo.vignette.Node.AddComponent<Anchor>().Fill();
        jogo.vignetteTween = jogo.vignette.Node.AddComponent(new TweenAlpha { From = 0f, To = 0.1f, Duration = 0.5f, Enabled = false });

        jogo.nomeMusica = Texto(hud, "nomeMusica", 0, -70, "", 60, 860, 90, Color.white, profundidade: 21);
        var faixa = Imagem(No(jogo.nomeMusica.Node, "Faixa", 0, 0), SpritesHud.Faixa, 900, 130, Color.Hex("FF4FA3").WithAlpha(0.9f), fatiado: true, depth: 20);
        faixa.Gradient = true;
        jogo.nomeMusica.Node.SetActive(false);

        Perfeito(hud, jogo);
        Bonus(hud, jogo);
    }

    private static void Perfeito(Node hud, Gameplay jogo)
    {
        jogo.perfeito = No(hud, "perfeito", 0, 120);
        var faixa = Imagem(No(jogo.perfeito, "Faixa", 0, 0), SpritesHud.Faixa, 760, 200, EstiloGameplay.Ouro, fatiado: true, depth: 30);
        faixa.Gradient = true;
        // Only the ribbon is widened: the texts are its siblings, so they keep their size. The end
        // value matches the 760 it is built with.
        jogo.tweenPerfeito = faixa.Node.AddComponent(new TweenWidth { From = 300, To = 760, Duration = 0.5f, Ease = Ease.OutBack, Enabled = false });
        jogo.perfeitoTexto = Texto(jogo.perfeito, "perfeitoTexto", 0, 26, Localization.Get("perfeito"), 80, 640, 96, Color.white, profundidade: 31);
        jogo.perfeitoBonusTexto = Texto(jogo.perfeito, "perfeitoBonusTexto", 0, -48, "+0", 52, 400, 64, Color.Hex("FFF3B0"), profundidade: 31);
        jogo.partPerfeito = ParticulasGameplay.NaTela(jogo.perfeito, "partPerfeito", Vector3.Zero, EstiloGameplay.Ouro, 60);
        jogo.perfeito.SetActive(false);
    }

    private static void Bonus(Node hud, Gameplay jogo)
    {
        // The text's node is the parent of the backdrop and both particle effects, so its activity
        // governs them together. The backdrop covers -140 to 60 and the perfect ribbon 20 to 220,
        // hence the lower depths here.
        jogo.bonus = Texto(hud, "bonus", 0, -40, "BONUS!\n+0", 64, 560, 170, EstiloGameplay.Ouro, profundidade: 26);
        var fundo = Imagem(No(jogo.bonus.Node, "Fundo", 0, 0), "Painel", 560, 200, EstiloGameplay.Painel.WithAlpha(0.85f), fatiado: true, depth: 25);
        jogo.tweenBonus = fundo.Node.AddComponent(new TweenWidth { From = 0, To = 560, Duration = 0.3f, Ease = Ease.OutCirc, Enabled = false });
        jogo.partBonus1 = ParticulasGameplay.NaTela(jogo.bonus.Node, "partBonus1", new Vector3(-200, 0, 0), EstiloGameplay.Ouro, 40);
        jogo.partBonus2 = ParticulasGameplay.NaTela(jogo.bonus.Node, "partBonus2", new Vector3(200, 0, 0), jogo.corEspecial4, 40);
        jogo.bonus.Node.SetActive(false);
    }
}
