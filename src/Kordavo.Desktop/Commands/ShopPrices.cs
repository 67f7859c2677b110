using System.Globalization;
using System.Text;
using Kordavo.Game;
using Kordavo.Game.Metagame;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// The shop's prices in matches: the gold a won match brings (its chest's gold, about every other win, and the
/// level ring's gold for the XP it gives) at stages 1, 4, 7 and 10, and how many wins each purchase takes.
/// </summary>
public static class ShopPrices
{
    private static readonly int[] Stages = [1, 4, 7, 10];
    private static readonly string[] ChestNames = ["", "single", "elite", "epic", "legendary"];

    /// <summary>XP a won match gives: the stage's chart at good play with a common guitar's XP per hit.</summary>
    public static double XpPerWin(int stage)
    {
        var notes = Balanco.Dificuldade(stage, 1) switch { 1 => Balanco.NotasFacil, 2 => Balanco.NotasMedio, _ => Balanco.NotasDificil };
        return notes * Balanco.PrecisaoBoa * CatalogoGuitarras.Guitarra(1)!.pontosXP;
    }

    /// <summary>Gold a won match brings at a stage, before the daily free gold.</summary>
    public static double GoldPerWin(int stage)
    {
        var m = DadosFases.Atuais.estagios[stage - 1].multiplicador;
        var chest = Enumerable.Range(1, 4).Sum(t => ChestOdds.WinShare[t] * ChestOdds.Gold[t]) * m * ChestOdds.ChestsPerWin;
        var niveis = DadosDeNivel.Atuais;
        var ringPerLevel = niveis.premios.Where(p => p.tipo == ControlaTelaNivel.Tipo.Ouro).Sum(p => p.valor) / (double)DadosDeNivel.Slots;
        return chest + ringPerLevel * XpPerWin(stage) / niveis.xpPorNivel;
    }

    public static void Write(StringBuilder t)
    {
        var shop = DadosDaLoja.Atuais;
        t.AppendLine(CultureInfo.InvariantCulture, $"Shop: gold per win (chests, level ring; +{DadosDaLoja.OuroGratis} free gold a day) and wins of gold per purchase at stages {string.Join(", ", Stages)}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  gold per win        {string.Join("  ", Stages.Select(s => $"{GoldPerWin(s),6:F2}"))}");
        var items = new List<(string Name, int Price)>
        {
            ($"rare offer ({DadosDaLoja.CartasRara} cards x stage)", shop.ofertaRara),
            ($"legendary offer ({DadosDaLoja.CartasLendaria} card x stage)", shop.ofertaLendaria),
        };
        items.AddRange(shop.baus.Select(b => ($"{ChestNames[b.tipoBau]} chest (gold back {ChestOdds.Gold[b.tipoBau]} x stage)", b.preco)));
        items.AddRange(shop.dinheiro.Select(p => ($"{p.valorDado} money ({p.valorDado / (double)p.preco:F0} a gold)", p.preco)));
        foreach (var (name, price) in items)
            t.AppendLine(CultureInfo.InvariantCulture, $"  {name,-38} {price,4} gold  {string.Join("  ", Stages.Select(s => $"{price / GoldPerWin(s),6:F0}"))}");
        var money = Stages.Select(s =>
        {
            var e = DadosFases.Atuais.estagios[s - 1];
            return e.multiplicador * e.recompensa + ChestOdds.ChestsPerWin * 73 * e.multiplicador;
        });
        t.AppendLine(CultureInfo.InvariantCulture, $"  money per win       {string.Join("  ", money.Select(m => $"{m,6:F0}"))}   (a cash pack trades gold for money the wins would also bring)");
    }
}
