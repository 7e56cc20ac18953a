namespace Sprinkle.Engine.Tests.Storage;

public class Md5Tests
{
    [Theory]
    [InlineData("abc", "7cda010d05f6989c2bf3f27fa71fe33e", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("https://cdn.example.com/icons/蛋糕.png", "c27e9661f0635068316a118200b75b7c", "f58c9dc9e9d84a596aae782f4637937a")]
    // A character outside the basic plane is one 4-byte code point, not two surrogates.
    [InlineData("😀", "3a027bf5e5541e10f98dc576cc42b991", "2a02eac39d716a70ecf37579185927b6")]
    public void DigestsAsLowerCaseHex(string text, string utf32, string utf8)
    {
        Assert.Equal(utf32, Md5.OfUtf32(text));
        Assert.Equal(utf8, Md5.OfUtf8(text));
    }
}
