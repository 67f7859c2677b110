/*
 * Saves a portrait number and a band name, or deletes both keys, before opening the victory panel,
 * and then compares the panel's sprite and text with that profile.
 */
using Kordavo.Engine;
using Kordavo.Game.Tests.Resultados;

namespace Kordavo.Game.Tests.Perfil;

public class PerfilNaPartidaTests
{
    // The profile as saved → the portrait and the band's name on the victory screen.
    [Theory]
    [InlineData(null, null, "PERSONAGEM-100")]
    [InlineData(5, "The Kordavos", "PERSONAGEM-5")]
    public void The_victory_screen_shows_the_players_portrait_and_band_name(int? personagem, string? banda, string retrato)
    {
        using var m = new MesaDeResultados(tutorial: 90, estagio: 3);
        if (personagem is { } p) SaveStore.Save("personagem", p);
        else SaveStore.DeleteKey("personagem");
        if (banda != null) SaveStore.Save("nomeBanda", banda);
        else SaveStore.DeleteKey("nomeBanda");
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 3);
        Assert.Equal(retrato, m.Venceu.fotoUsuario.SpriteName);
        // A null banda means the key was deleted, so the expected text falls back to the localized
        // default name.
        Assert.Equal(banda ?? Localization.Get("nomeBanda"), m.Venceu.bandaUsuario.Text);
    }
}
