using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Publishes the size of the UI's root in UI units (its width follows the window, up to 3:4 of its height).</summary>
public sealed class TamanhoDaTela : Behaviour
{
    public static TamanhoDaTela? Instance { get; private set; }

    public int largura;
    public int altura;

    protected override void Awake()
    {
        // A second copy stands down (its UI stays: only the published size has one owner).
        if (Instance != null && Instance != this)
        {
            Enabled = false;
            return;
        }
        Instance = this;
        Copia();
    }

    protected override void Start()
    {
        if (Instance == this) Copia();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void Copia()
    {
        largura = (int)UIRoot.VirtualWidth;
        altura = (int)UIRoot.VirtualHeight;
    }
}
