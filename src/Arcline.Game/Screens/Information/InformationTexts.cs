/*
 * Holds the texts that the information panel and the rating request pass to MenuPanels, as
 * parallel arrays read by language index. The order is English, Russian, German, French, Hindi,
 * Japanese, Chinese, the same as in GiveFeedback's own arrays. A new language therefore needs an
 * entry at the same position in each of them.
 */
namespace Arcline.Game.Screens.Information;

/// <summary>The information panel's and the rating request's labels, one string per language index.</summary>
public static class InformationTexts
{
    /// <summary>
    /// Labels the button that fades in the controls text.
    /// </summary>
    public static readonly string[] HowToPlay = ["How to play", "Как играть", "So wird gespielt", "Comment jouer", "कैसे खेलें", "遊び方", "玩法說明"];

    /// <summary>
    /// These strings name the keys as plain text, so a changed key binding has to be carried into
    /// the seven entries by hand.
    /// </summary>
    public static readonly string[] Controls =
    [
        "Arrows or A/D: run. Space: jump, twice in the air and again off a wall. J or K: fire. Esc: pause.",
        "Стрелки или A/D — бег. Пробел — прыжок, дважды в воздухе и ещё раз от стены. J или K — огонь. Esc — пауза.",
        "Pfeiltasten oder A/D: laufen. Leertaste: springen, zweimal in der Luft und noch einmal von einer Wand ab. J oder K: feuern. Esc: Pause.",
        "Flèches ou A/D : courir. Espace : sauter, deux fois en l’air et encore une fois contre un mur. J ou K : tirer. Échap : pause.",
        "तीर या A/D: दौड़ें। स्पेस: कूदें, हवा में दो बार और दीवार से एक बार फिर। J या K: गोली चलाएँ। Esc: खेल रोकें।",
        "矢印キーまたはA/Dで走る。スペースでジャンプ、空中でもう一度、壁からもう一度。JかKで撃つ。Escで一時停止。",
        "方向鍵或 A/D 奔跑。空白鍵跳躍，空中可再跳一次，貼牆還能再跳。J 或 K 射擊。Esc 暫停。",
    ];

    public static readonly string[] Credits =
    [
        "Arcline: art, music and sounds are made by the game itself. Text in Noto fonts (SIL Open Font License).",
        "Arcline: графика, музыка и звуки создаются самой игрой. Шрифты Noto (SIL Open Font License).",
        "Arcline: Grafik, Musik und Töne erzeugt das Spiel selbst. Schrift: Noto (SIL Open Font License).",
        "Arcline : les images, la musique et les sons sont créés par le jeu lui-même. Polices Noto (SIL Open Font License).",
        "Arcline: चित्र, संगीत और ध्वनियाँ खेल स्वयं बनाता है। फ़ॉन्ट: Noto (SIL Open Font License)।",
        "Arcline：グラフィック、音楽、効果音はすべてゲーム自身が生成しています。フォント：Noto（SIL Open Font License）",
        "Arcline：畫面、音樂與音效皆由遊戲自行產生。字型：Noto（SIL Open Font License）",
    ];

    /// <summary>
    /// Goes in as the text of the rating window, where the information panel passes its own
    /// heading.
    /// </summary>
    public static readonly string[] RatingQuestion =
    [
        "Do you like the game?",
        "Вам нравится игра?",
        "Gefällt dir das Spiel?",
        "Le jeu vous plaît ?",
        "क्या आपको यह खेल पसंद है?",
        "このゲームは気に入りましたか？",
        "喜歡這款遊戲嗎？",
    ];
}
