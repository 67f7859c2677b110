/*
 * Turns a match's result code and score into a title, a colour and a number, then pops the card up
 * after a delay.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>A card with the match's outcome and score, for matches opened directly (no result screens there).</summary>
public sealed class CartaoDeResultado : Behaviour
{
    public Label titulo = null!;
    public Label pontos = null!;
    public Sprite faixa = null!;

    public void Mostra(int resultado, int pontuacao, float atraso)
    {
        // Any code but the three named reads as a defeat, even the −1 held before a match ends.
        var (chave, cor) = resultado switch
        {
            Gameplay.ResultadoVenceu => ("vitoria", EstiloGameplay.Bom),
            Gameplay.ResultadoGaragem => ("fimGaragem", EstiloGameplay.Ouro),
            Gameplay.ResultadoEvento => ("evento", EstiloGameplay.Ouro),
            _ => ("derrota", EstiloGameplay.Ruim),
        };
        titulo.Text = Localization.Get(chave);
        faixa.Color = cor;
        pontos.Text = pontuacao.ToString();
        Node.SetActive(true);
        // Zero scale first, or the card would show at full size while the tween waits out its
        // delay.
        Node.LocalScale = Vector3.Zero;
        Node.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(atraso);
    }
}
