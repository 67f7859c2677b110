using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The special meter and its four levels: multipliers, label and colours, the flap effects of levels 2 and 3.</summary>
public sealed partial class Gameplay
{
    private const int LarguraBarraEspecial = 238;
    private static readonly Color FundoEspecial1 = new(0f, 0f, 0f, 0.4f);
    private static readonly string[] TextosEspecial = ["x1", "x2", "x3", "x4"];
    private static readonly float[] MultiplicadoresEspecial = [1f, 1.1f, 1.2f, 1.3f];

    private Action? tremeEspecialAcao;
    private Action? ajustaEspecialAcao;

    /// <summary>Meter fill on a hit; false (logged) when the chart is too short for a meter, which ends the hit there.</summary>
    private bool EncheEspecial()
    {
        especial++;
        if (especial == fatorEspecial) Especial(especialAtual, true);
        if (fatorEspecial == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        DesenhaEspecial(acerto: true);
        return true;
    }

    /// <summary>Meter drain on an error; an empty meter above level 1 drops a level with the meter almost full.</summary>
    private void EsvaziaEspecial()
    {
        especial--;
        if (especial <= 0)
        {
            especial = 0;
            if (especialAtual >= 2)
            {
                especial = fatorEspecial - 1;
                Especial(especialAtual, false);
            }
        }
        if (fatorEspecial == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        DesenhaEspecial(acerto: false);
    }

    private void DesenhaEspecial(bool acerto)
    {
        var largura = especial * LarguraBarraEspecial / fatorEspecial;
        var barra = barraEspecial.Node.LocalPosition;
        // The marker keeps the uncapped width: it runs ahead when the meter overflows at level 4.
        barraEspecialSombra.LocalPosition = new Vector3(barra.X - largura + 13f, -48f, 0f);
        if (acerto) largura = Math.Min(largura, LarguraBarraEspecial);
        else if (largura < 0) largura = 0;
        barraEspecial.Width = largura;
    }

    /// <summary>The special level rises or falls by one (<paramref name="qualEspecial"/> is not used).</summary>
    public void Especial(int qualEspecial, bool sobe)
    {
        if (sobe)
        {
            if (especialAtual != 4)
            {
                especial = 0;
                especialAtual++;
                barraEspecial.Width = 0;
            }
        }
        else
        {
            especial = fatorEspecial - 1;
            especialAtual--;
        }
        especialAtual = Math.Clamp(especialAtual, 1, 4);
        Glow();
        var nivel = especialAtual;
        multiplicadorEspecial = MultiplicadoresEspecial[nivel - 1];
        especialTexto.Text = TextosEspecial[nivel - 1];
        var cor = CorEspecial(nivel);
        especialTexto.Color = cor;
        barraEspecial.Color = cor;
        fundoEspecial.Color = nivel == 1 ? FundoEspecial1 : CorEspecial(nivel - 1);
        if (!sobe) return;
        if (nivel == 2 && !tocouEsp2)
        {
            tocouEsp2 = true;
            StartCoroutine(Especial2());
            EntraTextoEspecial();
        }
        else if (nivel == 3 && !tocouEsp3)
        {
            tocouEsp3 = true;
            StartCoroutine(Especial3());
            EntraTextoEspecial();
        }
        else if (nivel == 4 && !tocouEsp4)
        {
            noEspecial = true;
            tocouEsp4 = true;
            StartCoroutine(Especial4());
            EntraTextoEspecial();
        }
    }

    private Color CorEspecial(int nivel) => nivel switch
    {
        2 => corEspecial2,
        3 => corEspecial3,
        4 => corEspecial4,
        _ => corEspecial1,
    };

    private void EntraTextoEspecial()
    {
        var texto = especialTexto.Node;
        texto.LocalScale = new Vector3(5f, 5f, 1f);
        texto.DOScale(Vector3.One, 0.6f).SetEase(Ease.InCirc).OnComplete(tremeEspecialAcao ??= TremeEspecial);
    }

    public IEnumerator Especial2() => Abas(explosaoEspecial2, partEspecial2, new Vector3(0, 45, 0), new Vector3(0, -45, 0), 5f);

    public IEnumerator Especial3() => Abas(explosaoEspecial3, partEspecial3, new Vector3(0, 25, 0), new Vector3(0, -25, 0), 4f);

    /// <summary>Sound, four particles 0.1 s apart, then the flaps open (the outer two by level, the inner two by 45°).</summary>
    private IEnumerator Abas(AudioSource explosaoNivel, List<ParticleEmitter> particulas, Vector3 aba1, Vector3 aba2, float duracao)
    {
        var passo = new WaitForSeconds(0.1f);
        explosaoNivel.Play();
        if (efeitos)
        {
            for (var i = 0; i < particulas.Count; i++)
            {
                if (i > 0) yield return passo;
                particulas[i].Play();
            }
        }
        yield return passo;
        if (venceu) yield break;
        bonus1.DOLocalRotate(aba1, duracao).SetEase(Ease.OutBack);
        bonus2.DOLocalRotate(aba2, duracao).SetEase(Ease.OutBack);
        bonus3.DOLocalRotate(new Vector3(0, 45, 0), 5f).SetEase(Ease.OutBack);
        bonus4.DOLocalRotate(new Vector3(0, -45, 0), 5f).SetEase(Ease.OutBack);
    }

    /// <summary>The level label shakes after it has scaled in.</summary>
    public void TremeEspecial() =>
        especialTexto.Node.DOShakePosition(0.6f, 18f, 200, 50f).OnComplete(ajustaEspecialAcao ??= AjustaEspecial);

    public void AjustaEspecial() => especialTexto.Node.LocalPosition = posEspecial;
}
