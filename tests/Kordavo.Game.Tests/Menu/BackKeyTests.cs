/*
 * Presses the back key on the real menu scene and checks what reacts. Several screens that
 * BackAndroid reaches through its fields are replaced by fakes that write to a shared list, while
 * the level screen, the prompt and the section history stay real and are read back by Observado.
 * The remaining tests cover the tutorial step that holds the key back and the exit prompt that
 * opens when nothing else is up.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class BackKeyTests
{
    // Which screens are up (opened in this order) when the back key is pressed → what the key does: only the first
    // rule that matches acts.
    [Theory]
    [InlineData("rewarded upgrade prompt", "rewarded")]
    [InlineData("upgrade bau", "upgrade")]
    [InlineData("bau maleta", "bau")]
    [InlineData("maleta nivel", "maleta")]
    [InlineData("nivel estagio", "nivel fecha")]
    [InlineData("nivelPassou estagio", "nivel coleta")]
    [InlineData("estagio goldenObsidian", "estagio")]
    [InlineData("goldenObsidian listaEstagios", "goldenObsidian")]
    [InlineData("prompt listaEstagios", "listaEstagios")]
    [InlineData("prompt adsBaus", "prompt fecha")]
    [InlineData("promptTravado adsBaus", "adsBaus")]
    [InlineData("adsBaus historia", "adsBaus")]
    [InlineData("historia", "volta para 3")]
    [InlineData("promptTravado", "nada")]
    [InlineData("", "sair")]
    public void The_back_key_closes_the_top_most_screen_first(string abertas, string esperado)
    {
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", 0), ("dinheiro", 100)]);
        m.Abre();
        var registro = new List<string>();
        var telas = new Dictionary<string, TelaFalsa>();
        // Files each fake under the same word the test data uses, which is how the default case
        // below finds it.
        TelaFalsa Falsa(string nome) => telas[nome] = new TelaFalsa(nome, registro);
        var b = m.Back;
        b.rewarded = Falsa("rewarded");
        b.upgrade = Falsa("upgrade");
        b.bau = Falsa("bau");
        b.maleta = Falsa("maleta");
        b.estagio = Falsa("estagio");
        b.goldenObsidian = Falsa("goldenObsidian");
        b.listaEstagios = Falsa("listaEstagios");
        b.adsBaus = Falsa("adsBaus");
        var conteudo = new Node("Conteudo");
        foreach (var nome in abertas.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (nome)
            {
                case "nivel":
                    b.nivel!.Node.SetActive(true);
                    break;
                case "nivelPassou":
                    // Grants a full level's XP and gives the level-up a second to appear;
                    // collecting its prize is then visible as extra money.
                    ControlaXP.Instance!.AtualizaXP(DadosDeNivel.Atuais.xpPorNivel);
                    m.Espera(1f);
                    break;
                case "prompt":
                case "promptTravado":
                    // Only "prompt" passes true here. With false the back key leaves the prompt
                    // open, so the press goes on to adsBaus or, with nothing else up, does
                    // nothing.
                    m.Prompt.Abrir(conteudo, "config", 800, nome == "prompt", Color.clear);
                    break;
                case "historia":
                    // Moving to section 1 makes the history 0, 3, 1, which gives the back key a
                    // visit to undo.
                    m.Toca("UI/Barra/Botao1/Fundo");
                    m.Espera(0.8f);
                    break;
                default:
                    telas[nome].Mostrada = true;
                    break;
            }
        }
        m.Host.Back();
        m.Espera(1f);

        // This is also true for "nivelPassou", so Observado has to look at the money before it
        // looks for a closed level screen.
        var nivelAberto = abertas.Contains("nivel", StringComparison.Ordinal);
        // What the fakes recorded takes precedence. If two of them reacted, both words would be
        // joined and the comparison would fail.
        var aconteceu = registro.Count > 0 ? string.Join(" ", registro) : Observado(m, conteudo, nivelAberto);
        Assert.Equal(esperado, aconteceu);
    }

    private static string Observado(MenuDeTeste m, Node conteudo, bool nivelAberto)
    {
        if (ControlaDinheiro.Instance!.dinheiroAtual == 100 + DadosDeNivel.Atuais.premios[0].valor) return "nivel coleta";
        if (nivelAberto && !m.Back.nivel!.Node.ActiveSelf) return "nivel fecha";
        if (m.Prompt.qualPromptAberto == m.Back.sair) return "sair";
        if (m.Prompt.qualPromptAberto == conteudo) return "nada";
        if (!m.Prompt.aberto && m.Prompt.qualPromptAberto == null && conteudo.Parent == m.Prompt.colecaoPrompts) return "prompt fecha";
        // Has to come after the prompt checks: 0, 3 is also the history of a menu nobody has
        // navigated, so a locked prompt would otherwise be reported as a walk back.
        if (m.Menu.memoriaMenus.SequenceEqual([0, 3])) return "volta para " + m.Menu.qualTelaAtual;
        return "?";
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    [InlineData(90, true)]
    public void The_back_key_waits_for_the_tutorial_to_pass_step_50(int tutorial, bool age)
    {
        using var m = new MenuDeTeste(tutorial);
        m.Abre();
        m.Host.Back();
        m.Espera(0.5f);
        Assert.Equal(age, m.Prompt.aberto);
    }

    [Fact]
    public void The_menu_tutorial_in_memory_decides_before_the_saved_step()
    {
        using var m = new MenuDeTeste(50);
        m.Abre();
        // The saved step 50 alone would block the key, so the exit prompt can open only if the 51
        // held in memory is used.
        m.Back.tutorial = new TutorialFalso { tutorial = 51 };
        m.Host.Back();
        m.Espera(0.5f);
        Assert.Same(m.Back.sair, m.Prompt.qualPromptAberto);
    }

    [Fact]
    public void The_exit_prompt_cancels_or_quits_the_game()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        m.Host.Back();
        m.Espera(0.5f);
        m.Toca("UI/Prompt/Container/Tela/Sair/Cancelar");
        m.Espera(0.5f);
        Assert.False(m.Prompt.aberto);
        Assert.False(Application.quitRequested);
        m.Host.Back();
        m.Espera(0.5f);
        m.Toca("UI/Prompt/Container/Tela/Sair/Confirmar");
        Assert.True(Application.quitRequested);
    }

    private sealed class TutorialFalso : ITutorialMenu
    {
        public int tutorial { get; set; }

        public void Tutorial51()
        {
        }

        public void Tutorial50(bool temDelay)
        {
        }
    }
}
