/*
 * Builds the row of four chest slots and returns their controllers in order from left to right.
 * Slot creates the art for every state of a slot at once (empty, waiting, ready, counting down,
 * offline) under one face node, then passes the nodes, labels and colours to a GerenciaBau. That
 * controller must be created after the parts it refers to, and the click is connected last because
 * its handler belongs to the controller.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The four chest slots of the play tab: tray, chest model, and the markers of each look.</summary>
public static class MenuSlotsDeBau
{
    public const float Largura = 230f;
    public const float Altura = 200f;

    /// <summary>
    /// Tray colours for the slot's states. They are passed to the controller in Slot, each with its
    /// own gradient partner, and Vazio is also the colour the tray is built with.
    /// </summary>
    public static readonly Color Vazio = Color.Hex("241640");
    public static readonly Color Espera = Color.Hex("6A4FB0");
    public static readonly Color Pronto = Color.Hex("3FBF3A");
    public static readonly Color Desbloqueando = Color.Hex("2E5FC0");

    public static GerenciaBau[] Criar(Node tela)
    {
        var slots = No(tela, "Baus", 0, -600);
        var lista = new GerenciaBau[4];
        // Centres fall at x -375, -125, 125 and 375. A step of 250 against a width of 230 leaves
        // 20 units between trays. Slot numbers run from 1, so the controller at index 0 has
        // qualBau 1.
        for (var i = 0; i < 4; i++) lista[i] = Slot(slots, i + 1, -375 + 250 * i);
        return lista;
    }

    private static GerenciaBau Slot(Node pai, int n, float x)
    {
        var s = No(pai, "Bau" + n, x, 0);
        // The collider sits on the slot's root while the art hangs under face, so moving or
        // scaling face leaves the touch area unchanged.
        var col = s.AddComponent(new UICollider { Size = new Vector2(Largura, Altura) });
        var face = No(s, "Face");
        var fundo = Imagem(face, "Botao", Largura, Altura, Vazio, fatiado: true, gradiente: true);
        fundo.Border = SpriteBorder.All(40);

        // The empty look and the other state markers are all built without being switched off
        // here, and several share the same area: clock, open label, price and offline text lie at
        // y -68 or -70. Showing the right set depends on the node references given to GerenciaBau
        // below.
        var disponivel = No(face, "Disponivel");
        Imagem(No(disponivel, "Silhueta", 0, 18), PecasDasSecoes.BauEpico, 110, 96, Color.white.WithAlpha(0.12f), depth: 1);
        TextoTraduzido(No(disponivel, "Texto", 0, -62), "slotVazio", 26, Paleta.Desativado, 200, 40, contorno: false);

        var sombra = No(face, "Sombra", 0, -30);
        Imagem(sombra, "Brilho", 170, 50, Color.black.WithAlpha(0.45f), depth: 1);
        var bauGo = No(face, "BauGo", 0, 8);
        var giro = No(bauGo, "Giro");
        // The scale of 100 and the tilt belong to giro, so whatever is placed in container
        // inherits both and can keep its own small model units.
        giro.LocalScale = new Vector3(100f);
        giro.LocalEulerAngles = new Vector3(-18, -24, 0);
        var container = giro.AddChild("container");

        var infos = No(face, "InfosBau", 0, 76);
        var estagio = Texto(infos, "", 24, Color.white, 200, 36, depth: 3);
        var info = No(infos, "Info", 92, 0);
        Imagem(info, PecasDosBaus.Info, 40, 40, Color.white.WithAlpha(0.9f), depth: 4);
        // The info mark has its own collider, 64 units square around a 40 unit icon, which makes
        // it easier to hit and separate from the slot's own touch area.
        info.AddComponent(new UICollider { Size = new Vector2(64, 64) });
        var infoBau = info.AddComponent(new infoBau());

        var tour = No(face, "Tour", -92, 30);
        Imagem(tour, PecasDosEstagios.Cadeado, 30, 34, Color.white.WithAlpha(0.85f), depth: 4);
        var relogio = No(face, "Relogio", 0, -70);
        Imagem(No(relogio, "Icone", -36, 0), PecasDosBaus.Relogio, 38, 38, Color.white, depth: 3);
        var horas = Texto(No(relogio, "Horas", 20, 0), "", 30, Color.white, 90, 40, depth: 3);
        var desbloquear = No(face, "Desbloquear");
        // Twelve units larger than the tray in each direction, the frame shows 6 units beyond
        // every edge. The endless pulse below scales it by a further 3 percent.
        var brilhoEspera = Imagem(desbloquear, PecasDoMenu.Moldura, Largura + 12, Altura + 12, Color.white.WithAlpha(0.35f), fatiado: true, depth: 2);
        brilhoEspera.Border = SpriteBorder.All(48);
        desbloquear.DOScale(EscalaPlana.De(1.03f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var abrir = No(face, "Abrir", 0, -68);
        TextoTraduzido(abrir, "abrir", 38, Color.white, 210, 50, depth: 4);
        abrir.DOScale(EscalaPlana.De(1.12f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var cronometro = No(face, "Cronometro");
        var tempo = Texto(No(cronometro, "Tempo", 0, 76), "", 28, Color.white, 210, 38, depth: 4);
        var preco = No(cronometro, "Preco", 0, -70);
        Imagem(preco, PecasDoMenu.Pilula, 120, 44, Color.black.WithAlpha(0.35f), fatiado: true, depth: 3).Border = SpriteBorder.All(20);
        Imagem(No(preco, "Icone", -34, 0), "Ouro", 34, 34, Color.white, depth: 4);
        var custo = Texto(No(preco, "Valor", 14, 0), "", 30, Color.white, 70, 38, depth: 4);

        var offline = No(face, "Offline", 0, -70);
        TextoTraduzido(offline, "offline", 28, Paleta.Secundario, 210, 40, depth: 4);
        s.AddComponent(new BotaoDoJogo { face = face });

        // Collects everything built above. The texts passed here were created empty, so they
        // display nothing until a value is written to them.
        var slot = s.AddComponent(new GerenciaBau
        {
            qualBau = n,
            corDisponivel = Vazio,
            corDisponivelGradiente = Color.Hex("C8B8F0"),
            corEspera = Espera,
            corEsperaGradiente = Color.Hex("8070B0"),
            corAbrir = Pronto,
            corAbrirGradiente = Color.Hex("78A070"),
            corCronometro = Desbloqueando,
            corCronometroGradiente = Color.Hex("7088C0"),
            container = container,
            fundo = fundo,
            bauGo = bauGo,
            infosBau = infos,
            relogio = relogio,
            desbloquear = desbloquear,
            abrir = abrir,
            tour = tour,
            disponivel = disponivel,
            sombra = sombra,
            cronometro = cronometro,
            offline = offline,
            col = col,
            estagioTexto = estagio,
            tempoAbrirTexto = horas,
            cronometroTexto = tempo,
            custoAbrirTexto = custo,
            info = infoBau,
        });
        // The collider was made at the top of the method, but its handler is a method of slot, so
        // this line has to follow the controller's creation.
        col.onClick += slot.Abrir;
        return slot;
    }
}
