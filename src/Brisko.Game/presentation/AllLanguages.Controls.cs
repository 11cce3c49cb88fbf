namespace Brisko.Game;

// The controls line of the menu. Key names stay as they are printed on keyboards.
public static partial class AllLanguages
{
    public static readonly string[] menuControls = Row(
        "Arrows or WASD: move, jump, roll   Space: hoverboard\nP: pause   Esc: back   Gamepad: d-pad, A, Start",
        "Стрелки или WASD: бег, прыжок, кувырок   Space: ховерборд\nP: пауза   Esc: назад   Геймпад: крестовина, A, Start",
        "Flèches ou WASD : bouger, sauter, rouler   Espace : hoverboard\nP : pause   Échap : retour   Manette : croix, A, Start",
        "Pfeile oder WASD: laufen, springen, rollen   Leertaste: Hoverboard\nP: Pause   Esc: zurück   Gamepad: Steuerkreuz, A, Start",
        "Flechas o WASD: mover, saltar, rodar   Espacio: hoverboard\nP: pausa   Esc: atrás   Mando: cruceta, A, Start",
        "Setas ou WASD: mover, pular, rolar   Espaço: hoverboard\nP: pausa   Esc: voltar   Controle: direcional, A, Start",
        "الأسهم أو WASD: تحرك، اقفز، تدحرج   Space: لوح التزلج\nP: إيقاف مؤقت   Esc: رجوع   يد التحكم: الأسهم، A، Start",
        "矢印キーか WASD: 移動・ジャンプ・ローリング   Space: ホバーボード\nP: ポーズ   Esc: 戻る   ゲームパッド: 十字キー、A、Start",
        "화살표 또는 WASD: 이동, 점프, 구르기   Space: 호버보드\nP: 일시정지   Esc: 뒤로   게임패드: 방향키, A, Start",
        "方向键或 WASD：移动、跳跃、翻滚   空格：滑板\nP：暂停   Esc：返回   手柄：十字键、A、Start",
        "Mũi tên hoặc WASD: di chuyển, nhảy, lăn   Space: ván trượt\nP: tạm dừng   Esc: quay lại   Tay cầm: D-pad, A, Start");
}
