using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>Filling the cards once per menu load: locks and fans needed, then each unlocked stage's current opponent.</summary>
public sealed partial class PromptEstagios
{
    public const string FansDoTutorial = "35";
    public const string PremioDoTutorial = "400";

    /// <summary>Fills the cards from the stage table and the save.</summary>
    public void Preenche()
    {
        fases ??= ControlaFases.Instance;
        estagio = SaveStore.Load("estagio", 0);
        fase = SaveStore.Load("fase" + estagio, 0);
        for (var t = 0; t < telas.Count; t++)
        {
            var livre = t < estagio;
            Ativa(conteudos, t, livre);
            Ativa(bloqueios, t, !livre);
            if (!livre && t < fansNecessarios.Count && fases != null)
                fansNecessarios[t].Text = Texto(Item(fases.fansNecessarios, t));
        }
        if (estagio < 1 || fases == null) return;
        for (var s = 1; s <= estagio && s <= telas.Count; s++)
        {
            var i = (s == estagio ? fase : SaveStore.Load("fase" + s, 1)) - 1;
            var c = s - 1;
            if (c < personagens.Count) personagens[c].SpriteName = "PERSONAGEM-" + Texto(Item(fases.PersonagensDoEstagio(s), i));
            if (c < nomes.Count) nomes[c].Text = Item(fases.NomesDoEstagio(s), i) ?? "";
            if (c < pontos.Count) pontos[c].Text = Texto(Item(fases.PontosDoEstagio(s), i)) + " " + Localization.Get("pontos");
            if (c < fans.Count) fans[c].Text = Texto(Item(fases.fansGanhos, c));
            if (c < recompensas.Count) recompensas[c].Text = Premio(Texto(Item(fases.recompensas, c)));
        }
        var passo = PassoDoTutorial.Atual;
        if (passo is >= 30 and <= 36)
        {
            // The third guided match pays the tutorial's fixed prize, whatever the table says.
            if (fans.Count > 0) fans[0].Text = FansDoTutorial;
            if (recompensas.Count > 0) recompensas[0].Text = Premio(PremioDoTutorial);
            if (estagio == 1)
            {
                if (personagens.Count > 0) personagens[0].Node.SetActive(false);
                if (nomes.Count > 0) nomes[0].Node.SetActive(false);
                if (pontos.Count > 0) pontos[0].Node.SetActive(false);
            }
        }
    }

    // The texts carry no trailing space, so the prize and its amount are joined by one.
    private static string Premio(string valor) => Localization.Get("premio") + " " + valor;

    private static string Texto(int valor) => valor.ToString(CultureInfo.InvariantCulture);

    private static T? Item<T>(List<T>? lista, int i) => lista != null && i >= 0 && i < lista.Count ? lista[i] : default;

    private static void Ativa(List<Node> nos, int i, bool ativo)
    {
        if (i < nos.Count) nos[i].SetActive(ativo);
    }
}
