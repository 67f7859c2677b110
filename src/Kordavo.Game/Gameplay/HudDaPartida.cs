using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match HUD's groups, which the match opening slides in when the match starts and out when it ends.</summary>
public sealed class HudDaPartida : Component
{
    public Node GUITopo = null!;
    public Node GUITopoNormal = null!;
    public Node GUITopoGaragem = null!;
    public Node GUITopoEvento = null!;
    public Node GUIUsuario = null!;
    public Node GUIComputador = null!;
    public Node GUIIcone = null!;
    public Node GUIUsuarioGaragem = null!;
    public Node GUIComputadorGaragem = null!;
    public Node GUIIconeGaragem = null!;
    public Node GUIUsuarioEvento = null!;
    public Node GUIMeio = null!;
    public Node GUICombo = null!;
    public Node GUIEspecial = null!;
    public Node GUIHP = null!;
    public Node GUIRecorde = null!;
    public Node GUITempo = null!;
    public Node containerCima = null!;
}
