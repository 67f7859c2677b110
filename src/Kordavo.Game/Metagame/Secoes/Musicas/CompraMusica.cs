using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The unlock prompt's content: the song offered, its genre and the gold price. Buying takes the gold and gives the
/// song in one save batch; without enough gold the refusal prompt takes its place. Hiding the content (bought,
/// refused or closed) stops the song's preview.
/// </summary>
public sealed class CompraMusica : Behaviour
{
    public const float EsperaAteFechar = 0.5f;
    public const int AlturaSemOuro = 800;
    public static readonly Color CorSemOuro = new(1f, 0f, 0f, 1f);

    public int qualMusica;
    public Label? nomeMusica;
    public Label? nomeTipo;
    public Label? precoTexto;
    public Sprite? iconeTipo;
    public int preco;
    public AudioSource? som;
    public AudioClip? somCompra;
    public AudioClip? somNegado;
    public Node? promptSemOuro;

    // Set once this showing has been paid for (or refused), so a second tap on the button does nothing.
    private bool decidido;

    protected override void OnEnable()
    {
        decidido = false;
        var tela = ControlaTelaMusicas.Instance;
        if (tela == null) return;
        if (precoTexto != null)
        {
            precoTexto.Text = preco.ToString(CultureInfo.InvariantCulture);
            precoTexto.Color = ControlaOuro.Instance is { } ouro && ouro.ouroAtual < preco ? CorSemOuro : Color.white;
        }
        qualMusica = tela.musicaAtual?.qualMusica ?? 0;
        if (SaveStore.KeyExists("musicaTipo" + qualMusica))
        {
            var estilo = GeneroDaMusica.De(SaveStore.Load("musicaTipo" + qualMusica, 1));
            if (nomeTipo != null)
            {
                nomeTipo.Text = estilo.RotuloDoPrompt;
                nomeTipo.Color = estilo.Cor;
            }
            if (iconeTipo != null)
            {
                iconeTipo.SpriteName = estilo.Sprite;
                iconeTipo.Color = estilo.Cor;
            }
        }
        if (SaveStore.KeyExists("musicaNome" + qualMusica) && nomeMusica != null) nomeMusica.Text = SaveStore.Load("musicaNome" + qualMusica, "Track");
    }

    protected override void OnDisable()
    {
        if (IsDestroyed) return;
        // The prompt went away, bought or not: the row's preview stops and the row goes back to idle.
        if (ControlaTelaMusicas.Instance?.musicaAtual is { tocando: true } atual && !atual.IsDestroyed) atual.Tocar();
    }

    /// <summary>The buy button.</summary>
    public void Comprar()
    {
        var ouro = ControlaOuro.Instance;
        if (ouro == null || decidido || qualMusica <= 0) return;
        decidido = true;
        if (SaveStore.Load("musica" + qualMusica, 0) == 1)
        {
            // Already unlocked (a second tap, or bought elsewhere): nothing to pay for.
            Log.Write("Song " + qualMusica + " is already unlocked; nothing was charged.");
            Fecha();
            return;
        }
        if (ouro.ouroAtual >= preco)
        {
            using (var lote = SaveStore.Batch())
            {
                ouro.AtualizaOuro(-preco);
                SaveStore.Save("musica" + qualMusica, 1);
                lote.Commit();
            }
            ControlaTelaMusicas.Instance?.musicaAtual?.AtualizaComprada();
            ControlaTelaMusicas.Instance?.organiza?.AtualizaContador();
            Invoke(Fecha, EsperaAteFechar);
            Toca(somCompra);
            return;
        }
        Toca(somNegado);
        if (Prompt.Instance is { } prompt) prompt.StartCoroutine(prompt.PromptDuplo(promptSemOuro, "semOuro", AlturaSemOuro, true, CorSemOuro));
    }

    /// <summary>Closes the prompt.</summary>
    public void Fechar() => Prompt.Instance?.Fechar();

    private void Fecha() => Fechar();

    private void Toca(AudioClip? clip)
    {
        if (som == null || clip == null) return;
        som.Clip = clip;
        som.Play();
    }
}
