using System.Collections;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The crediting of a match's pending keys through the top bar's counters.</summary>
public sealed partial class RetornoGameplay
{
    public const float EsperaInicial = 0.3f;
    public const float EsperaFinal = 0.6f;
    public const float EsperaDosFans = 1.2f;

    /// <summary>Whether the last crediting raised the level (tests and the level screen read it).</summary>
    public bool subiuDeNivel;

    /// <summary>Credits every pending key once and clears it; a second run credits nothing twice.</summary>
    public IEnumerator PremiosGameplay()
    {
        if (ad) Trava.Instance?.Travar();
        yield return new WaitForSeconds(EsperaInicial);
        subiuDeNivel = false;
        var xp = SaveStore.Load("xpColetado", 0);
        if (xp > 0)
        {
            Credita("xpColetado", () =>
            {
                if (ControlaXP.Instance is { } barra)
                {
                    barra.AtualizaXP(xp);
                    subiuDeNivel = barra.passouDeNivel;
                }
                else Saldo.Credita("xp", xp);
            });
        }
        var fans = SaveStore.Load("fansColetados", 0);
        var fansMudaram = fans != 0;
        if (fansMudaram)
        {
            Credita("fansColetados", () =>
            {
                if (ControlaFans.Instance is { } contador) contador.AtualizaFans(fans);
                else SaveStore.Save("fans", Math.Max(0, Saldo.Soma(SaveStore.Load("fans", 0), fans)));
            });
        }
        var dinheiro = SaveStore.Load("dinheiroColetado", 0);
        if (dinheiro > 0)
        {
            Credita("dinheiroColetado", () =>
            {
                if (ControlaDinheiro.Instance is { } contador) contador.AtualizaDinheiro(dinheiro);
                else Saldo.Credita("dinheiro", dinheiro);
            });
            if (botaoJogar != null) rastros?.RastroDinheiro(botaoJogar, dinheiro);
        }
        var ouro = SaveStore.Load("ouroColetado", 0);
        if (ouro > 0)
        {
            Credita("ouroColetado", () =>
            {
                if (ControlaOuro.Instance is { } contador) contador.AtualizaOuro(ouro);
                else Saldo.Credita("ouro", ouro);
            });
            if (botaoJogar != null) rastros?.RastroOuro(botaoJogar, ouro);
        }
        // The level screen takes over and offers the advert after its own prize.
        if (subiuDeNivel) ad = false;
        else if (travouPeloNivel) Trava.Instance?.Destravar();
        travouPeloNivel = false;
        yield return new WaitForSeconds(EsperaFinal);
        if (fansMudaram) yield return new WaitForSeconds(EsperaDosFans);
        if (ad)
        {
            rewarded?.SetActive(true);
            Trava.Instance?.Destravar();
        }
    }

    // The balance and the cleared pending key are written together, so a crash between them cannot pay twice.
    private static void Credita(string chave, Action credito)
    {
        using var lote = SaveStore.Batch();
        credito();
        SaveStore.Save(chave, 0);
        lote.Commit();
    }
}
