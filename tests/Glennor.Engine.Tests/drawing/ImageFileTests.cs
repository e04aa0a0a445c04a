namespace Glennor.Engine.Tests;

public sealed class ImageFileTests
{
    // One pixel of (200, 100, 50) at half opacity.
    static readonly byte[] s_png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGM4kWLUAAAFNQHfc2Lj2wAAAABJRU5ErkJggg==");

    [Fact]
    public void A_picture_is_read_premultiplied() =>
        Assert.Equal([100, 50, 25, 128], ImageFile.TryDecode(s_png, "Skin")!.ReadPixels());

    [Fact]
    public void Files_that_are_cut_short_foreign_or_enormous_are_refused()
    {
        byte[] enormous = [.. s_png];
        enormous[18] = enormous[22] = 0x40;

        Assert.All([[], s_png[..45], "no picture"u8.ToArray(), enormous], (byte[] file) =>
            Assert.Null(ImageFile.TryDecode(file, "Skin")));
    }
}
