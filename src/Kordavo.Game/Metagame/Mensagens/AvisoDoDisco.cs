using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The warning that the disk refuses the save (full, or a read-only data folder): it slides in while the store
/// keeps the save in memory, asks the store now and then to try the disk again, and says so when the save has
/// reached the disk again. Every scene has its own.
/// </summary>
public sealed class AvisoDoDisco : Behaviour
{
    /// <summary>Seconds (real time) between two looks at the store.</summary>
    public const float Intervalo = 0.5f;

    /// <summary>Seconds the "saved again" line stays before the box leaves.</summary>
    public const float TempoDeVolta = 3f;

    /// <summary>Seconds the warning stays in each scene before it steps aside (it must not hide a match's HUD for good).</summary>
    public const float TempoDoAviso = 8f;

    public const float Dentro = 560f;
    public const float Fora = 1200f;

    public Node? caixa;
    public Label? texto;

    /// <summary>What the box shows now: the warning, the "saved again" line, or nothing.</summary>
    public string? Chave { get; private set; }

    private double proximaOlhada;

    protected override void Awake() => caixa?.SetActive(false);

    protected override void Update()
    {
        var agora = Time.realtimeSinceStartupAsDouble;
        if (agora < proximaOlhada) return;
        proximaOlhada = agora + Intervalo;
        var arquivos = SaveStore.Files;
        if (arquivos.HeldInMemory.Count > 0) arquivos.RetryHeld();
        var preso = arquivos.HeldInMemory.Count > 0;
        if (preso && Chave != "discoIndisponivel")
        {
            Mostra("discoIndisponivel");
            Invoke(Recolhe, TempoDoAviso);
        }
        else if (!preso && Chave == "discoIndisponivel")
        {
            Mostra("discoDeVolta");
            Invoke(Sai, TempoDeVolta);
        }
    }

    private void Mostra(string chave)
    {
        Chave = chave;
        CancelInvoke();
        if (texto != null) texto.Text = Localization.Get(chave);
        if (caixa == null) return;
        caixa.DOKill();
        caixa.SetActive(true);
        caixa.LocalPosition = new Vector3(0, Fora, 0);
        caixa.DOLocalMoveY(Dentro, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private void Sai()
    {
        Chave = null;
        Recolhe();
    }

    private void Recolhe()
    {
        if (caixa == null) return;
        caixa.DOKill();
        caixa.DOLocalMoveY(Fora, 0.4f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => caixa.SetActive(false));
    }
}
