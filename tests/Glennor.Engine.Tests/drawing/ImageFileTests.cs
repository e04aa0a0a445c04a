namespace Glennor.Engine.Tests;

public sealed class ImageFileTests
{
    // One pixel of (200, 100, 50) at half opacity.
    static readonly byte[] s_png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGM4kWLUAAAFNQHfc2Lj2wAAAABJRU5ErkJggg==");

    // The same picture's header, then an image-data chunk that holds nothing.
    static readonly byte[] s_pngWithEmptyData = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAAAElEQVQ1rwYeAAAAAElFTkSuQmCC");

    // A JPEG that ends inside its first header segment; so does the next, whose segment claims no room for its length.
    static readonly byte[] s_cutJpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, .. "JFIF"u8, 0x00, 0x01, 0x01, 0x00, 0x00];
    static readonly byte[] s_jpegWithEmptySegment = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x00, 0xFF, 0xD9];

    // Eight by eight pixels, red to blue.
    static readonly byte[] s_jpeg = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAYEBQYFBAYGBQYHBwYIChAKCgkJChQODwwQFxQYGBcUFhYaHSUfGhsjHBYWICwgIyYnKSopGR8tMC0oMCUoKSj/" +
        "2wBDAQcHBwoIChMKChMoGhYaKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCj/wAARCAAIAAgDASIAAhEBAxEB/8QAFQAB" +
        "AQAAAAAAAAAAAAAAAAAAAAf/xAAWEAEBAQAAAAAAAAAAAAAAAAAAFWL/xAAVAQEBAAAAAAAAAAAAAAAAAAAFB//EABkRAAEFAAAAAAAAAAAAAAAAAAAFFlOR8P/a" +
        "AAwDAQACEQMRAD8AjdnQCtM1Jj1DLsU5NZ//2Q==");

    static readonly TimeSpan s_deadline = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_picture_is_read_premultiplied() =>
        Assert.Equal([100, 50, 25, 128], Decode(s_png)!.ReadPixels());

    [Fact]
    public void Files_that_are_cut_short_foreign_damaged_or_enormous_are_refused_without_a_hang_or_an_exception()
    {
        byte[] enormous = [.. s_png];
        enormous[18] = enormous[22] = 0x40;

        Assert.All([[], s_png[..45], "no picture"u8.ToArray(), enormous, s_pngWithEmptyData, s_cutJpeg, s_jpegWithEmptySegment],
            (byte[] file) => Assert.Null(Decode(file)));
    }

    [Fact]
    public void No_damage_to_a_jpeg_keeps_it_from_being_read_or_refused()
    {
        Assert.NotNull(Decode(s_jpeg));
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            byte[] damaged = [.. s_jpeg];
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            Decode(random.Next(3) == 0 ? damaged[..random.Next(2, damaged.Length)] : damaged);
        }
    }

    [Fact]
    public void Work_that_never_ends_is_given_up_at_its_deadline()
    {
        var never = new ManualResetEventSlim();
        var work = PlayerFileWork.Run("stuck.jpg", () => never.Wait(Timeout.Infinite), TimeSpan.FromMilliseconds(50));

        var error = Assert.Throws<AggregateException>(() => work.Wait(s_deadline));
        Assert.IsType<TimeoutException>(error.InnerException);
        never.Set();
    }

    static Texture? Decode(byte[] file)
    {
        // A hang would be given up at the deadline; it shows here as a picture still being read.
        var decoding = ImageFile.DecodeAsync(file, "Skin", 3 * s_deadline);
        Assert.True(decoding.Wait(s_deadline), "The picture was still being read.");
        return decoding.Result;
    }
}
