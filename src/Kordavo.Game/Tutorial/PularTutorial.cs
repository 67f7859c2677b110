using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>Skips the tutorial from the first matches: the menu then starts at step 60 with an epic chest in slot 1.</summary>
public static class PularTutorial
{
    public const int PassoDepoisDoPulo = 60;
    public const int BauEpico = 3;

    public static void Pular()
    {
        SaveStore.Save("tutorial", PassoDepoisDoPulo);
        SaveStore.Save("bau1", 1);
        SaveStore.Save("bauTipo1", BauEpico);
        SaveStore.Save("bauEstagio1", 1);
        SaveStore.Save("tempoBau1", RelogioDoJogo.Agora.AddSeconds(1));
        DOTween.KillAll();
        SceneManager.Load(Cenas.Menu);
    }
}
