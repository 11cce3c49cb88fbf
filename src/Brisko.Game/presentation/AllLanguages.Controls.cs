



/*
 * Supplies the keyboard and gamepad help as one array of eleven translations. The position in the
 * array decides the language, so a new or changed entry has to keep the column order used by the
 * class's other rows.
 */
namespace Brisko.Game.Presentation;

// The controls line of the menu. Key names stay as they are printed on keyboards.
public static partial class AllLanguages
{
    /// <summary>
    /// Two line feeds split each translation into three lines: movement and hoverboard, then items,
    /// pause and back, then the gamepad. The keys are plain text and are not read from an input
    /// binding, so a changed key must be edited in all eleven strings.
    /// </summary>
    public static readonly string[] menuControls = Row(
        "Arrows or WASD: move, jump, roll   Space: hoverboard\nE: head start   Q: score booster   P: pause   Esc: back\nGamepad: d-pad, A, X, Y, Start",
        "Стрелки или WASD: бег, прыжок, кувырок   Space: ховерборд\nE: фора   Q: усилитель очков   P: пауза   Esc: назад\nГеймпад: крестовина, A, X, Y, Start",
        "Flèches ou WASD : bouger, sauter, rouler   Espace : hoverboard\nE : départ lancé   Q : bonus de score   P : pause   Échap : retour\nManette : croix, A, X, Y, Start",
        "Pfeile oder WASD: laufen, springen, rollen   Leertaste: Hoverboard\nE: Vorsprung   Q: Punkte-Booster   P: Pause   Esc: zurück\nGamepad: Steuerkreuz, A, X, Y, Start",
        "Flechas o WASD: mover, saltar, rodar   Espacio: hoverboard\nE: salida rápida   Q: potenciador   P: pausa   Esc: atrás\nMando: cruceta, A, X, Y, Start",
        "Setas ou WASD: mover, pular, rolar   Espaço: hoverboard\nE: largada   Q: bônus de pontos   P: pausa   Esc: voltar\nControle: direcional, A, X, Y, Start",
        "الأسهم أو WASD: تحرك، اقفز، تدحرج   Space: لوح التزلج\nE: انطلاقة سريعة   Q: معزز النقاط   P: إيقاف مؤقت   Esc: رجوع\nيد التحكم: الأسهم، A، X، Y، Start",
        "矢印キーか WASD: 移動・ジャンプ・ローリング   Space: ホバーボード\nE: ヘッドスタート   Q: スコアブースター   P: ポーズ   Esc: 戻る\nゲームパッド: 十字キー、A、X、Y、Start",
        "화살표 또는 WASD: 이동, 점프, 구르기   Space: 호버보드\nE: 헤드 스타트   Q: 점수 부스터   P: 일시정지   Esc: 뒤로\n게임패드: 방향키, A, X, Y, Start",
        "方向键或 WASD：移动、跳跃、翻滚   空格：滑板\nE：起跑加速   Q：分数加成   P：暂停   Esc：返回\n手柄：十字键、A、X、Y、Start",
        "Mũi tên hoặc WASD: di chuyển, nhảy, lăn   Space: ván trượt\nE: gọi xe bay   Q: điểm cộng   P: tạm dừng   Esc: quay lại\nTay cầm: D-pad, A, X, Y, Start");
}
