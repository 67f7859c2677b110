using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>Picking a song, and the picked guitar: its models in the character's hands and above the neck, its values for the match.</summary>
public sealed partial class AberturaGP
{
    /// <summary>Height of the guitar in the character's hands, in stage units.</summary>
    public const float AlturaGuitarraNasMaos = 6.6f;

    /// <summary>Length of the guitar above the neck, in units of its container.</summary>
    public const float AlturaGuitarraCima = 5f;

    private Node? copiaNasMaos;
    private Node? copiaCima;

    /// <summary>A song was picked (a row, a preview, or the garage list).</summary>
    public void Escolheu()
    {
        if (!escolheu)
        {
            if (tutorial == 0)
            {
                botaoJogarTutorial.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
                pulaTutorialInicio.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f);
                tipoContainerTutorial.SetActive(true);
            }
            else
            {
                if (tutorial < 60) pulaTutorial.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f);
                botaoReload.DOScale(Vector3.Zero, 0.2f).SetEase(Ease.InBack);
                botaoJogar.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
            }
        }
        escolheu = true;
        if (tutorial != 0) return;
        var estilo = EstilosDaAbertura.DaMusicaTutorial(qualMusicaEscolhida);
        if (estilo == 0) return;
        tipo = estilo - 1;
        tipoMusicaTutorial.Text = EstilosDaAbertura.Nome(estilo);
        tipoMusicaTutorial.Color = EstilosDaAbertura.Cor(estilo);
        iconeTipoTutorial.SpriteName = EstilosDaAbertura.Icone(estilo);
        iconeTipoTutorial.Color = EstilosDaAbertura.Cor(estilo);
        qualGuitarra = SaveStore.Load(EstilosDaAbertura.ChaveGuitarra(estilo), 1);
        TrocaGuitarra(variaveisXp: true);
    }

    /// <summary>Both guitar copies replaced by <see cref="qualGuitarra"/>, and its values handed to the match.</summary>
    private void TrocaGuitarra(bool variaveisXp)
    {
        ColocaGuitarra(container);
        EntregaGuitarra(variaveisXp ? variaveis?.pontosXP ?? 1 : XpPorNivel(SaveStore.Load("nivel", 1)));
        ColocaGuitarra(modeloCima ?? guitarraCimaNo, cima: true);
    }

    /// <summary>
    /// A copy of the guitar's model in a container (at its origin, unturned, its parts on the button layer); the
    /// copy in the hands also becomes <see cref="variaveis"/>. An id outside the catalogue reads as the first guitar.
    /// </summary>
    private void ColocaGuitarra(Node pai, bool cima = false)
    {
        if (CatalogoGuitarras.Guitarra(qualGuitarra) == null) qualGuitarra = 1;
        var antiga = cima ? copiaCima : copiaNasMaos;
        antiga?.Destroy();
        var suporte = pai.AddChild("Guitarra" + qualGuitarra);
        var pecas = CacheModelos.De(qualGuitarra, ModeloGuitarra.AcabamentoSalvo(qualGuitarra));
        var altura = cima ? AlturaGuitarraCima : AlturaGuitarraNasMaos;
        suporte.LocalScale = new Vector3(altura / MathF.Max(pecas.Tamanho.Y, 1e-4f));
        var modelo = ModeloGuitarra.ComRegistro(qualGuitarra, suporte);
        // The top guitar turns about its middle; the one in the hands is held by its body.
        modelo.LocalPosition = cima ? -pecas.Centro : Vector3.Zero;
        foreach (var filho in modelo.Children) filho.Layer = Camadas.Botao;
        if (cima)
        {
            copiaCima = suporte;
            return;
        }
        copiaNasMaos = suporte;
        variaveis = modelo.GetComponent<VariaveisGuitarras>();
    }

    /// <summary>The guitar's values at its level go to the match controller; the special meter waits for the match.</summary>
    private void EntregaGuitarra(int xp)
    {
        var r = variaveis;
        if (r == null) return;
        // A level outside 1..10 (not owned, or a damaged save) counts as the nearest level.
        var l = Math.Clamp(SaveStore.Load("guitarra" + qualGuitarra, 1), 1, VariaveisGuitarras.NivelMaximo) - 1;
        gameplay.DefineGuitarra(r.pontosHabilidade, Nivel(r.pontosResistencia, l), Nivel(r.multiplicadorHabilidade, l), Nivel(r.multiplicadorFans, l), xp);
        gameplay.medidorEspecial.SetActive(false);
    }

    private static T Nivel<T>(List<T> lista, int indice) => lista.Count == 0 ? default! : lista[Math.Min(indice, lista.Count - 1)];

    /// <summary>The play command's match: song n is picked at once, with the guitar of its style, and play is pressed.</summary>
    private void EscolheEJoga(int n)
    {
        if (inicio != null) StopCoroutine(inicio);
        foreach (var t in LinhasTrans.Concat(LinhasTutorial).Append(titulo).Append(tituloTutorial).Append(botaoReload).Append(mensagemComputador)) t.DOKill();
        qualMusicaEscolhida = n;
        if (ModoAtual == Modo.Garagem && escolheMusicaGaragemGUI != null && tutorial != 0)
        {
            Escolheu();
            SelecionaGaragem();
            JogarGaragem();
            return;
        }
        var estilo = EstilosDaAbertura.DaMusicaTutorial(n);
        if (tutorial == 0 && estilo != 0)
        {
            Escolheu();
            JogarTutorial();
            return;
        }
        if (estilo == 0) estilo = SaveStore.Load("musicaTipo" + n, (int)SongCatalogue.GenreOf(n));
        if (EstilosDaAbertura.Valido(estilo) && tutorial != 0) AplicaEstilo(estilo);
        qualGuitarra = SaveStore.Load(ModoAtual == Modo.Evento ? "eventosGuitarraAtual" : EstilosDaAbertura.ChaveGuitarra(estilo), 1);
        TrocaGuitarra(variaveisXp: tutorial == 0);
        Escolheu();
        if (tutorial == 0) JogarTutorial();
        else Jogar();
    }
}
