/*
 * Builds the settings row that steps the audio offset; the delegates given to its control read and
 * write AtrasoDoAudio directly, so the row holds no copy of the value and the limits come from
 * there too.
 */
using Kordavo.Engine;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>The settings row of the audio offset: minus and plus move it 5 ms, shown as "+20 ms".</summary>
public static class LinhaDoAtraso
{
    public static Regulador Cria(Node lista, float largura, int depth, List<Node> linhas)
    {
        // Runs before Linha, because the row names one of these icons.
        IconesDaConfig.Registrar();
        var linha = LinhasDeConfig.Linha(lista, "Atraso", IconesDaConfig.Som, "configAtraso", largura, depth);
        linhas.Add(linha);
        return LinhasDeSom.Regulador(linha, largura, depth, new Regulador
        {
            le = () => AtrasoDoAudio.Milissegundos,
            define = v => AtrasoDoAudio.Milissegundos = v,
            formata = AtrasoDoAudio.Texto,
            passo = AtrasoDoAudio.Passo,
            minimo = AtrasoDoAudio.Minimo,
            maximo = AtrasoDoAudio.Maximo,
        });
    }
}
