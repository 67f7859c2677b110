using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>Builds the disk warning into a scene's UI: a layer over everything, a panel with a red edge and a few lines of text.</summary>
public static class CenaAvisoDoDisco
{
    public const int Camada = 90;

    public static AvisoDoDisco Criar(Node uiRoot)
    {
        var camada = Pecas.Camada(uiRoot, "AvisoDoDisco", Camada);
        var caixa = No(camada, "Caixa", 0, AvisoDoDisco.Fora);
        Imagem(No(caixa, "Sombra", 0, -8), "Painel", 1000, 250, Color.black.WithAlpha(0.5f), fatiado: true).Border = SpriteBorder.All(40);
        Imagem(No(caixa, "Borda"), "Painel", 1000, 250, Paleta.Perda, fatiado: true, depth: 1).Border = SpriteBorder.All(40);
        Imagem(No(caixa, "Fundo"), "Painel", 984, 234, Paleta.Painel, fatiado: true, depth: 2, gradiente: true).Border = SpriteBorder.All(36);
        var texto = Texto(No(caixa, "Texto"), "", 36, Paleta.Texto, 920, 200, depth: 3, linhas: 4);
        return camada.AddComponent(new AvisoDoDisco { caixa = caixa, texto = texto });
    }
}
