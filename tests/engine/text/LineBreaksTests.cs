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
    [InlineData("เมื่อวาน|คุณ|ได้|อันดับ")]
    [InlineData("ของขวัญ|จาก|กิลด์")]
    [InlineData("ออก|จาก|กิลด์")]
    [InlineData("สกิล|เอปิก")]
    [InlineData("ประตู|คะแนน")]
    [InlineData("เร็ว ๆ |นี้")]
    [InlineData("กิลด์ๆ")]
    public void Lines_begin_only_between_whole_words(string marked)
    {
        var text = marked.Replace("|", "");
        var starts = new LineBreaks().Of(text);

        var found = string.Concat(text.Select((letter, index) => starts[index] ? $"|{letter}" : $"{letter}"));
        Assert.Equal(marked, found);
    }
}
