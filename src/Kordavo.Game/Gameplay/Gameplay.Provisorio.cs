namespace Kordavo.Game;

public sealed partial class Gameplay
{
    // Until the match controller's end of match lands on this branch.
    private void OnSongFinished()
    {
        acabou = true;
    }
}
