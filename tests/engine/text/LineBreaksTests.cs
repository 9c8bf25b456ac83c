/*
 * Checks where a line may begin in texts of many scripts. The one test strips the bars from a
 * marked text, asks LineBreaks for the starts, sets a bar before each letter flagged as a start
 * and compares the result with the marked text. A missing break therefore fails as surely as one
 * too many.
 */
using Durnax.Engine.Text;

namespace Durnax.Tests.Engine.Text;

public class LineBreaksTests
{
    // A bar marks each place where a line may begin.
    [Theory]
    [InlineData("one |two-|three")]
    [InlineData("Freunde |einladen")]
    [InlineData("Приглашение |в |гильдию")]
    [InlineData("منذ |4 |ثوانٍ")]
    [InlineData("开始|战斗。|好")]
    [InlineData("ブーストを|買う")]
    [InlineData("アバターフレーム")]
    [InlineData("無料|エピック・|レア|戦車")]
    [InlineData("この|プレイヤーを|フレンドから|外しますか？")]
    [InlineData("アプリを|入れて|ジェムを|ゲット！")]
    [InlineData("新しい|ギルドを|作成しますか？")]
    [InlineData("もう一度|お試しください。")]
    [InlineData("約1時間59分|後にもう一度")]
    [InlineData("最大ダメージ：|684")]
    [InlineData("每个|代码")]
    [InlineData("每5分钟")]
    [InlineData("コード|1つで|視聴|者1人が")]
    [InlineData("1キルで|1ポイント")]
    [InlineData("プレイを|押そう。|10戦すると")]
    [InlineData("ジェム|1個を|受け取れます。")]
    [InlineData("เมื่อวาน|คุณ|ได้|อันดับ")]
    [InlineData("ของขวัญ|จาก|กิลด์")]
    [InlineData("ออก|จาก|กิลด์")]
    [InlineData("สกิล|เอปิก")]
    [InlineData("ประตู|คะแนน")]
    [InlineData("เร็ว ๆ |นี้")]
    [InlineData("กิลด์ๆ")]
    [InlineData("เปิด|หีบเงิน|ให้")]
    [InlineData("แลก|พลังโจมตี")]
    [InlineData("มาก|ที่สุด|สัปดาห์นี้|จะ")]
    [InlineData("함께 |싸우세요. |처치하면 |팀에 |1점")]
    [InlineData("상자 |슬롯이 |가득 |참")]
    [InlineData("Tăng |vinh quang |bang hội")]
    [InlineData("Đội trưởng |và |phó")]
    [InlineData("gây |sát thương")]
    [InlineData("アメリカ合衆国")]
    [InlineData("หิน|กาแล็กซี|ได้|ห้าคะแนน|ขณะ|ถือ|ไว้")]
    [InlineData("为|下一个|腾|出|空位。")]
    public void Lines_begin_only_between_whole_words(string marked)
    {
        // A bar is read as a mark, so a case cannot hold one as text. "one |two-|three" becomes
        // "one two-three", where indices 4 and 8 must be flagged and index 0 must not.
        var text = marked.Replace("|", "");
        var starts = new LineBreaks().Of(text);

        var found = string.Concat(text.Select((letter, index) => starts[index] ? $"|{letter}" : $"{letter}"));
        Assert.Equal(marked, found);
    }
}
