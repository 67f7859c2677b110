using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The profile screen: pick one of the characters and type the band's name. It is also the last guided step of
/// the menu tutorial: opened at step 60, its prompt cannot be closed until a character is chosen.
/// </summary>
public sealed class ControlaTelaPersonagem : Behaviour
{
    public const int SemPersonagem = 100;

    public static ControlaTelaPersonagem? Instance { get; private set; }

    public int personagemAtual;
    public List<Personagem> personagens = new();
    public Label? nomeTexto;
    public CampoDeTexto? nome;
    public AudioSource? maquina;
    public Prompt? prompt;
    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialMenu? tutorialMenu;

    private ITutorialMenu? TutorialMenu => tutorialMenu ?? ControlaMenu.Instance?.tutorial;

    protected override void Awake()
    {
        Instance ??= this;
        if (nome != null) nome.aoEnviar += _ => EscolheNome();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Inicia();

    /// <summary>The menu tutorial's step: the tutorial's own count when it runs, else the saved one.</summary>
    private int Passo => TutorialMenu?.tutorial ?? SaveStore.Load("tutorial", 0);

    /// <summary>Refreshes the screen (each time it is shown).</summary>
    public void Inicia()
    {
        if (Passo == 60)
        {
            StartCoroutine(Tutorial());
            TutorialMenu?.Tutorial61();
            SaveStore.Save("tutorial", 70);
        }
        personagemAtual = SaveStore.Load("personagem", SemPersonagem);
        for (var i = 0; i < personagens.Count; i++)
        {
            var check = personagens[i].check;
            if (check == null) continue;
            if (personagemAtual == i + 1) check.SetActive(true);
            else if (check.ActiveSelf) check.SetActive(false);
        }
        var banda = NomeDaBanda();
        if (nomeTexto != null) nomeTexto.Text = banda;
        nome?.Define(banda);
    }

    /// <summary>The saved band name, or the default one in the current language.</summary>
    public static string NomeDaBanda() => SaveStore.Load("nomeBanda", Localization.Get("nomeBanda"));

    /// <summary>At the end of the opening frame the prompt loses its close button: a character must be chosen.</summary>
    public IEnumerator Tutorial()
    {
        yield return new WaitForEndOfFrame();
        (prompt ?? Prompt.Instance)?.RemoverFechar();
    }

    public void Escolhe(int qualPersonagem, bool homem)
    {
        personagemAtual = qualPersonagem;
        SaveStore.Save("personagem", qualPersonagem);
        SaveStore.Save("genero", homem);
        Inicia();
        FotoPersonagem.Instance?.SetaFoto();
        if (Passo == 70) (prompt ?? Prompt.Instance)?.RecolocaFechar();
    }

    /// <summary>Enter in the name field: a name of two letters or more that is not the default one is saved.</summary>
    public void EscolheNome()
    {
        if (nome == null || nome.valor.Length == 0) return;
        maquina?.Play();
        var texto = nome.valor.Trim();
        if (texto != Localization.Get("nomeBanda") && texto.Length > 1)
        {
            SaveStore.Save("nomeBanda", texto);
            CarregaNome.Instance?.Atualiza(texto);
            nome.focado = false;
        }
        else if (texto.Length <= 1)
        {
            Mensagens.Instance?.Mostrar(Localization.Get("nomeCurto"));
        }
        if (nomeTexto != null) nomeTexto.Text = NomeDaBanda();
    }
}
