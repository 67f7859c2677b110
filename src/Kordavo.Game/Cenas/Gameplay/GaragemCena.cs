/*
 * Lays out two views under one scaled node, painel: the song list and the difficulty panel that
 * takes its place. Monta builds the list, creates the MusicasGaragem that runs it, calls
 * Dificuldades, and returns that component with the screen inactive. Widgets that change later are
 * stored in AberturaGP, whose gameplay must be set beforehand, because the difficulty buttons
 * receive it while they are built.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The garage's choice screen in the opening: the title, the scrolling list of owned songs with their records,
/// the back button, and the difficulty panel (the picked song, three difficulties, play and "other song").
/// </summary>
public static class GaragemCena
{
    public const float YTitulo = 790f;
    public const float YLista = -60f;
    /// <summary>
    /// Centred on YLista, the list runs from 620 down to -740 and its backdrop from 640 to -760.
    /// The back button, 130 high around -850, has its top at -785, so a list more than 25 longer at
    /// the bottom would touch it.
    /// </summary>
    public const float AlturaLista = 1360f;
    public const float LarguraLista = 940f;
    public const float YSair = -850f;
    public const float YDificuldade = -520f;
    public static readonly Color CorGaragem = Color.Hex("E0661A");

    public static MusicasGaragem Monta(Node tela, AberturaGP a)
    {
        var gui = a.escolheMusicaGaragemGUI = No(tela, "escolheMusicaGaragemGUI");
        var painel = No(gui, "Painel");
        // Flat in x and y, so activating gui shows nothing of the list or the difficulty panel
        // until this scale is raised as well.
        painel.LocalScale = new Vector3(0, 0, 1);
        var lista = a.escolheListaGaragemGUI = No(painel, "escolheListaGaragemGUI");
        Titulo(lista);

        var fundo = Imagem(No(lista, "Fundo", 0, YLista), "Painel", LarguraLista + 40, AlturaLista + 40, Paleta.PainelEscuro.WithAlpha(0.88f), fatiado: true, depth: 1);
        fundo.Border = SpriteBorder.All(44);
        var rolagem = No(lista, "Rolagem", 0, YLista);
        // The clip area is 20 smaller than the backdrop on each side, so scrolled rows are cut
        // before they reach its border.
        rolagem.AddComponent(new Panel { Depth = AberturaCena.Camada + 1, Clipping = true, ClipSize = new Vector2(LarguraLista, AlturaLista) });
        rolagem.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, DisableDragIfFits = true, MomentumAmount = 0.6f });
        // The first row (at −370 in the container) sits right under the list's top edge.
        var container = No(rolagem, "container", 0, AlturaLista / 2 - 20 - LinhaGaragemCena.Altura / 2 - MusicasGaragem.PrimeiraLinha);
        // The model row hangs beside container, not in it, so it neither scrolls with the songs
        // nor counts among the container's children.
        var modelo = LinhaGaragemCena.Monta(rolagem);

        var garagem = gui.AddComponent(new MusicasGaragem { linhaModelo = modelo, container = container, abertura = a, painel = painel });
        garagem.sourceMusica = gui.AddChild("sourceMusica").AddComponent(new AudioSource { Volume = 0.9f });
        // Has to follow the creation of garagem, since the click handler is that component's own
        // method.
        Botao(lista, "Sair", 0, YSair, 440, 130, Paleta.Destaque, "botaoVoltar", 48, garagem.Sair, depth: 6);

        Dificuldades(painel, a);
        gui.SetActive(false);
        return garagem;
    }

    private static void Titulo(Node lista)
    {
        var t = No(lista, "Titulo", 0, YTitulo);
        Imagem(t, PecasDoMenu.Faixa, 720, 130, CorGaragem, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(t, "Texto", 0, 8), "botaoGaragem", 72, Color.white, 560, 100, depth: 4);
        TextoTraduzido(No(lista, "Subtitulo", 0, YTitulo - 112), "garagemSubtitulo", 38, Paleta.Secundario, 900, 60, depth: 4);
    }

    // The panel that replaces the list once a song is picked: over the character's feet, under the guitar.
    private static void Dificuldades(Node painel, AberturaGP a)
    {
        var d = a.GUIDificuldadeGaragem = No(painel, "GUIDificuldadeGaragem", 0, YDificuldade);
        var fundo = Imagem(d, "Painel", 960, 620, Paleta.Painel.WithAlpha(0.96f), fatiado: true, depth: 1, gradiente: true);
        fundo.Border = SpriteBorder.All(44);
        a.iconeTipoGaragem = Imagem(No(d, "iconeTipo", -400, 222), "MUSICAS-BOLA", 70, 70, Paleta.Pop, depth: 3);
        a.nomeMusicaGaragem = Texto(No(d, "nomeMusica", -40, 230), "", 52, Color.white, 600, 76, depth: 3, alinhamento: TextAlignment.Left);
        a.tipoMusicaGaragem = Texto(No(d, "tipoMusica", -110, 170), "Pop", 34, Paleta.Pop, 480, 48, depth: 3, alinhamento: TextAlignment.Left);
        var recorde = No(d, "Recorde", 330, 200);
        Imagem(recorde, "Painel", 220, 110, Paleta.PainelEscuro, fatiado: true, depth: 2).Border = SpriteBorder.All(30);
        Imagem(No(recorde, "Trofeu", -70, 0), SpritesAbertura.Trofeu, 60, 60, Color.white, depth: 3);
        a.recordeGaragem = Texto(No(recorde, "Texto", 26, 0), "—", 38, Paleta.Ouro, 130, 56, depth: 4);

        TextoTraduzido(No(d, "Titulo", 0, 90), "garagemDificuldade", 36, Paleta.Secundario, 800, 50, depth: 3);
        var chaves = new[] { "facil", "medio", "dificil" };
        var cores = new[] { Color.Hex("3CC76A"), Color.Hex("FFB300"), Color.Hex("FF3D5A") };
        // One list is handed to all three buttons while it is still filling; it holds the whole
        // group only after the loop ends.
        var grupo = new List<DificuldadeGaragem>();
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at -300, 0 and 300, so buttons 270 wide stand 30 apart. The arrays are
            // read at 0 to 2, while dificuldade takes 1 to 3.
            var b = Botao(d, "Dificuldade" + (i + 1), -300 + 300 * i, 0, 270, 120, cores[i], chaves[i], 44, depth: 4);
            // Relies on Botao giving its node a child called "Face" and a UICollider; without
            // either, building the screen throws here.
            var botao = b.AddComponent(new DificuldadeGaragem { dificuldade = i + 1, gameplay = a.gameplay, cor = cores[i], face = b.Find("Face")!.GetComponentInChildren<Sprite>(), grupo = grupo });
            b.GetComponent<UICollider>()!.onClick += botao.Seleciona;
            grupo.Add(botao);
        }
        Botao(d, "OutraMusica", -250, -190, 380, 130, LinhaMusicaCena.CorDestaque, "garagemOutraMusica", 40, a.VoltaParaListaGaragem, depth: 4);
        Botao(d, "JogarGaragem", 200, -190, 460, 150, Paleta.Destaque, "botaoJogar", 60, a.JogarGaragem, depth: 4);
        // Hidden twice over, by scale and by activity: showing the panel takes both, on top of
        // painel's own scale.
        d.LocalScale = new Vector3(0, 0, 1);
        d.SetActive(false);
    }
}
