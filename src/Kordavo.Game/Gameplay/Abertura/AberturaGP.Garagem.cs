using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The garage in the opening: a song picked from the list loads its style's guitar, and play dives into the match.</summary>
public sealed partial class AberturaGP
{
    /// <summary>The difficulty panel's song name and style (scene content; null when the scene has no garage).</summary>
    public Engine.UI.Label? nomeMusicaGaragem;
    public Engine.UI.Label? tipoMusicaGaragem;
    public Engine.UI.Sprite? iconeTipoGaragem;
    public Engine.UI.Label? recordeGaragem;

    /// <summary>A garage row was picked: the list hides, the song's style guitar comes in and the difficulty panel grows in.</summary>
    public void SelecionaGaragem()
    {
        escolheListaGaragemGUI?.SetActive(false);
        var n = qualMusicaEscolhida;
        var estilo = SaveStore.Load("musicaTipo" + n, 1);
        if (EstilosDaAbertura.Valido(estilo)) qualGuitarra = SaveStore.Load(EstilosDaAbertura.ChaveGuitarra(estilo), 1);
        TrocaGuitarra(variaveisXp: true);
        MostraMusicaGaragem(n, estilo);
        if (GUIDificuldadeGaragem != null)
        {
            GUIDificuldadeGaragem.SetActive(true);
            GUIDificuldadeGaragem.DOKill();
            GUIDificuldadeGaragem.LocalScale = new Vector3(0, 0, 1);
            GUIDificuldadeGaragem.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        }
        pop?.Play();
    }

    private void MostraMusicaGaragem(int n, int estilo)
    {
        if (nomeMusicaGaragem != null) nomeMusicaGaragem.Text = SaveStore.Load("musicaNome" + n, "Track");
        if (recordeGaragem != null)
        {
            var recorde = SaveStore.Load("musicaRecorde" + n, 0);
            recordeGaragem.Text = recorde > 0 ? TextoNumero.De(recorde) : "—";
        }
        if (!EstilosDaAbertura.Valido(estilo)) return;
        if (tipoMusicaGaragem != null)
        {
            tipoMusicaGaragem.Text = EstilosDaAbertura.Nome(estilo);
            tipoMusicaGaragem.Color = EstilosDaAbertura.Cor(estilo);
        }
        if (iconeTipoGaragem != null)
        {
            iconeTipoGaragem.SpriteName = EstilosDaAbertura.Icone(estilo);
            iconeTipoGaragem.Color = EstilosDaAbertura.Cor(estilo);
        }
    }

    /// <summary>The difficulty panel's "other song" button: the panel leaves and the list shows again.</summary>
    public void VoltaParaListaGaragem()
    {
        if (GUIDificuldadeGaragem != null) Pecas.Some(GUIDificuldadeGaragem, 0.2f);
        escolheListaGaragemGUI?.SetActive(true);
    }

    /// <summary>The garage's play button (nothing before a song is picked): the panel goes and the strum dives into the match.</summary>
    public void JogarGaragem()
    {
        if (!escolheu || jogandoGaragem) return;
        jogandoGaragem = true;
        ControlaTelaMusicasGP.Instance?.PararMusica();
        MusicasGaragem.Instance?.PararMusica();
        if (inicio != null) StopCoroutine(inicio);
        // The intro's last step is skipped: the character shows now for the strum.
        boneco.SetActive(true);
        escolheMusicaGaragemGUI?.SetActive(false);
        // The record to beat is the garage's top panel; the side panel would repeat it.
        hud.GUIRecorde.SetActive(false);
        Strum();
    }

    private bool jogandoGaragem;
}
