/*
 * Explains to the player why progress is not being kept, or why it seems to have gone, with one
 * array per cause. The first group describes a continuing or recent failure to save, and all of it
 * except the second-window message promises a later save. The last two are about a save that was
 * replaced or that reads as new. The code that picks a message must match it to the real cause,
 * since each one makes a promise or gives advice that fits only that case.
 */
namespace Brisko.Game.Presentation;

// What the player is told when the saved game cannot be kept as usual. Column order: EN, RU, FR, DE, ES, PT, AR, JA,
// KO, ZH, VI.
public static partial class AllLanguages
{
    /// <summary>
    /// For a data folder that refuses writes. The second sentence promises that progress is saved
    /// once writing works again, so it holds only while saving is still being retried.
    /// </summary>
    public static readonly string[] saveReadOnly = Row(
        "Progress is not being saved: the data folder cannot be written to. It is saved as soon as it can be.",
        "Прогресс не сохраняется: в папку данных нельзя записывать. Он сохранится, как только это станет возможно.",
        "La progression n'est pas enregistrée : le dossier de données est en lecture seule. Elle sera enregistrée dès que possible.",
        "Der Fortschritt wird nicht gespeichert: Der Datenordner ist schreibgeschützt. Er wird gespeichert, sobald es geht.",
        "El progreso no se está guardando: la carpeta de datos es de solo lectura. Se guardará en cuanto se pueda.",
        "O progresso não está sendo salvo: a pasta de dados é somente leitura. Ele será salvo assim que possível.",
        "لا يتم حفظ التقدم: لا يمكن الكتابة في مجلد البيانات. سيُحفظ فور أن يصبح ذلك ممكنًا.",
        "進行状況を保存できません：データフォルダーに書き込めません。書き込めるようになり次第保存します。",
        "진행 상황이 저장되지 않습니다: 데이터 폴더에 쓸 수 없습니다. 가능해지는 대로 저장합니다.",
        "进度未保存：无法写入数据文件夹。一旦可以写入就会保存。",
        "Tiến trình không được lưu: không thể ghi vào thư mục dữ liệu. Sẽ lưu ngay khi có thể.");

    /// <summary>
    /// Same pattern as saveReadOnly, but the condition for recovery is free space, which the player
    /// can bring about. Keep the two apart: "as soon as there is room" would mislead someone whose
    /// folder is write-protected.
    /// </summary>
    public static readonly string[] saveDiskFull = Row(
        "Progress is not being saved: the disk is full. It is saved as soon as there is room.",
        "Прогресс не сохраняется: диск заполнен. Он сохранится, как только появится место.",
        "La progression n'est pas enregistrée : le disque est plein. Elle sera enregistrée dès qu'il y aura de la place.",
        "Der Fortschritt wird nicht gespeichert: Der Datenträger ist voll. Er wird gespeichert, sobald wieder Platz ist.",
        "El progreso no se está guardando: el disco está lleno. Se guardará en cuanto haya espacio.",
        "O progresso não está sendo salvo: o disco está cheio. Ele será salvo assim que houver espaço.",
        "لا يتم حفظ التقدم: القرص ممتلئ. سيُحفظ فور توفر مساحة.",
        "進行状況を保存できません：ディスクがいっぱいです。空きができ次第保存します。",
        "진행 상황이 저장되지 않습니다: 디스크가 가득 찼습니다. 공간이 생기는 대로 저장합니다.",
        "进度未保存：磁盘已满。一旦有空间就会保存。",
        "Tiến trình không được lưu: ổ đĩa đã đầy. Sẽ lưu ngay khi có chỗ trống.");

    /// <summary>
    /// The only message here built with interpolation: gameName is inserted when the field is
    /// initialized, not when the text is shown, so a later change of the name would not appear. It
    /// must already have its value then; a constant does, but C# does not fix the order of static
    /// initializers across the parts of a partial class. Each column needs its own dollar sign, or
    /// the braces would be displayed. There is no promise of a later save: the player has to close
    /// the other window and restart.
    /// </summary>
    public static readonly string[] saveOtherWindow = Row(
        $"Progress is not being saved: another {gameName} window is using this data folder. Close it and start the game again.",
        $"Прогресс не сохраняется: эту папку данных использует другое окно {gameName}. Закройте его и запустите игру снова.",
        $"La progression n'est pas enregistrée : une autre fenêtre de {gameName} utilise ce dossier de données. Fermez-la et relancez le jeu.",
        $"Der Fortschritt wird nicht gespeichert: Ein anderes {gameName}-Fenster nutzt diesen Datenordner. Schließe es und starte das Spiel neu.",
        $"El progreso no se está guardando: otra ventana de {gameName} usa esta carpeta de datos. Ciérrala y vuelve a iniciar el juego.",
        $"O progresso não está sendo salvo: outra janela do {gameName} está usando esta pasta de dados. Feche-a e inicie o jogo novamente.",
        $"لا يتم حفظ التقدم: نافذة {gameName} أخرى تستخدم مجلد البيانات هذا. أغلقها ثم شغّل اللعبة من جديد.",
        $"進行状況を保存できません：別の{gameName}ウィンドウがこのデータフォルダーを使っています。それを閉じてゲームを起動し直してください。",
        $"진행 상황이 저장되지 않습니다: 다른 {gameName} 창이 이 데이터 폴더를 사용 중입니다. 그 창을 닫고 게임을 다시 시작하세요.",
        $"进度未保存：另一个 {gameName} 窗口正在使用此数据文件夹。请关闭它并重新启动游戏。",
        $"Tiến trình không được lưu: một cửa sổ {gameName} khác đang dùng thư mục dữ liệu này. Hãy đóng nó và khởi động lại trò chơi.");

    /// <summary>
    /// For a saved game that exists but cannot be opened, as opposed to one that opens and proves
    /// damaged, which is saveMovedAside. Nothing is said to be lost or replaced here, and saving is
    /// expected to resume.
    /// </summary>
    public static readonly string[] saveCannotOpen = Row(
        "Progress is not being saved: the saved game cannot be opened. It is saved as soon as it can be.",
        "Прогресс не сохраняется: не удаётся открыть сохранение. Он сохранится, как только это станет возможно.",
        "La progression n'est pas enregistrée : la sauvegarde ne peut pas être ouverte. Elle sera enregistrée dès que possible.",
        "Der Fortschritt wird nicht gespeichert: Der Spielstand lässt sich nicht öffnen. Er wird gespeichert, sobald es geht.",
        "El progreso no se está guardando: no se puede abrir la partida guardada. Se guardará en cuanto se pueda.",
        "O progresso não está sendo salvo: o jogo salvo não pode ser aberto. Ele será salvo assim que possível.",
        "لا يتم حفظ التقدم: تعذّر فتح اللعبة المحفوظة. سيُحفظ فور أن يصبح ذلك ممكنًا.",
        "進行状況を保存できません：セーブデータを開けません。開けるようになり次第保存します。",
        "진행 상황이 저장되지 않습니다: 저장된 게임을 열 수 없습니다. 가능해지는 대로 저장합니다.",
        "进度未保存：无法打开存档。一旦可以就会保存。",
        "Tiến trình không được lưu: không thể mở bản lưu. Sẽ lưu ngay khi có thể.");

    /// <summary>
    /// The general case: it names no cause, so it fits a failure that none of the more specific
    /// messages describes. It reports one failed save in the past tense, where the messages above
    /// speak of a lasting state, but makes the same promise of a later save.
    /// </summary>
    public static readonly string[] saveFailed = Row(
        "Your progress could not be saved. It is saved as soon as it can be.",
        "Не удалось сохранить прогресс. Он сохранится, как только это станет возможно.",
        "Impossible d'enregistrer la progression. Elle sera enregistrée dès que possible.",
        "Der Fortschritt konnte nicht gespeichert werden. Er wird gespeichert, sobald es geht.",
        "No se pudo guardar el progreso. Se guardará en cuanto se pueda.",
        "Não foi possível salvar o progresso. Ele será salvo assim que possível.",
        "تعذّر حفظ التقدم. سيُحفظ فور أن يصبح ذلك ممكنًا.",
        "進行状況を保存できませんでした。保存できるようになり次第保存します。",
        "진행 상황을 저장하지 못했습니다. 가능해지는 대로 저장합니다.",
        "无法保存进度。一旦可以就会保存。",
        "Không thể lưu tiến trình. Sẽ lưu ngay khi có thể.");

    /// <summary>
    /// Reports something already done, with no action asked of the player. The wording says the
    /// damaged save was moved, not deleted, so it is true only if the old data is kept. Russian
    /// goes further and says it went to a separate file.
    /// </summary>
    public static readonly string[] saveMovedAside = Row(
        "The saved game was damaged: it was moved aside and a new one was started.",
        "Сохранение было повреждено: оно убрано в отдельный файл, начато новое.",
        "La sauvegarde était endommagée : elle a été mise de côté et une nouvelle a été commencée.",
        "Der Spielstand war beschädigt: Er wurde beiseitegelegt und ein neuer begonnen.",
        "La partida guardada estaba dañada: se apartó y se empezó una nueva.",
        "O jogo salvo estava danificado: foi guardado à parte e um novo foi iniciado.",
        "كانت اللعبة المحفوظة تالفة: نُقلت جانبًا وبدأت لعبة جديدة.",
        "セーブデータが壊れていたため、別の場所に移して新しく始めました。",
        "저장된 게임이 손상되어 따로 옮겨 두고 새로 시작했습니다.",
        "存档已损坏：已将其移到一旁并开始新的存档。",
        "Bản lưu bị hỏng: đã được chuyển sang chỗ khác và bắt đầu bản mới.");

    /// <summary>
    /// For progress saved under a different device identifier: it is treated as new, though the
    /// text tells the player it can be recovered. The way back is to restore the earlier device-id
    /// file. That file name is left untranslated in all eleven columns because the player has to
    /// find it on disk, so renaming the file means changing it in each text.
    /// </summary>
    public static readonly string[] saveOtherDevice = Row(
        "The saved progress belongs to another device identifier and reads as new. Put back the device-id file it was saved with to get it back.",
        "Сохранённый прогресс привязан к другому идентификатору устройства и читается как новый. Верните файл device-id, с которым он был сохранён.",
        "La progression enregistrée appartient à un autre identifiant d'appareil et repart de zéro. Remettez le fichier device-id avec lequel elle a été enregistrée.",
        "Der gespeicherte Fortschritt gehört zu einer anderen Gerätekennung und beginnt neu. Lege die Datei device-id zurück, mit der er gespeichert wurde.",
        "El progreso guardado pertenece a otro identificador de dispositivo y empieza de cero. Vuelve a poner el archivo device-id con el que se guardó.",
        "O progresso salvo pertence a outro identificador de dispositivo e começa do zero. Coloque de volta o arquivo device-id com que foi salvo.",
        "التقدم المحفوظ يخص معرّف جهاز آخر ويُقرأ كأنه جديد. أعد ملف device-id الذي حُفظ به.",
        "保存された進行状況は別のデバイスIDのものなので、新規として読み込まれました。保存時の device-id ファイルを戻すと元に戻ります。",
        "저장된 진행 상황은 다른 기기 ID의 것이라 새로 시작됩니다. 저장할 때의 device-id 파일을 되돌려 놓으면 복구됩니다.",
        "已保存的进度属于另一个设备标识，因此按新进度读取。放回保存时的 device-id 文件即可恢复。",
        "Tiến trình đã lưu thuộc về mã thiết bị khác nên được đọc như mới. Hãy đặt lại tệp device-id đã dùng khi lưu.");
}
