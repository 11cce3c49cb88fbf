/*
 * Holds fixed sample lines in Latin, Cyrillic, Arabic, Japanese, Korean and Chinese script, with
 * colour markup inside the strings.
 */
namespace Brisko.Desktop.Demo;

/// <summary>The demo panel's lines: one per language, each ending with the language's code in Latin letters.</summary>
public static class DemoTexts
{
    /// <summary>
    /// Codes such as JP, KR and VN are country codes, not the language codes ja, ko and vi, so they
    /// cannot serve to look up a culture.
    /// </summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "Tap to play <color=lime>(EN)</color>",
        "Нажми, чтобы играть <color=lime>(RU)</color>",
        "Touchez pour jouer, déjà prêt ? <color=lime>(FR)</color>",
        "Tippen zum Spielen, größer <color=lime>(DE)</color>",
        "Toca para jugar, ¡vamos! <color=lime>(ES)</color>",
        "Toque para jogar, ação <color=lime>(PT)</color>",
        "اضغط للعب الآن <color=lime>(SA)</color>",
        "タップしてプレイ 日本語 <color=lime>(JP)</color>",
        "탭하여 플레이 한국어 <color=lime>(KR)</color>",
        "点击开始游戏 中文 <color=lime>(CN)</color>",
        "Chạm để chơi, Tiếng Việt <color=lime>(VN)</color>",
    ];

    public const string Title = "Brisko";
}
