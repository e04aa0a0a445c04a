/*
 * Checks the wire format of the online messages and the buffer they pass through. Frames.Build
 * turns a message into bytes, ByteArray gathers them as they arrive, and Frames.TryTake takes
 * whole messages out again. MsgBase.Encode and MsgBase.Decode handle the JSON body inside a frame.
 * Nothing here needs a socket or a running game.
 */
using System.Text;
using CsCheck;

namespace Glennor.Game.Tests;

public sealed class FrameTests
{
    [Fact]
    public void A_frame_is_two_lengths_the_name_and_every_field()
    {
        // The first length counts all that follows it: 2 bytes of name length, 13 of name and 41
        // of JSON make 56, or 0x38. Both lengths are 16 bits, low byte first.
        Assert.Equal([0x38, 0, 0x0D, 0, .. """MsgGameNotice{"protoName":"MsgGameNotice","Notice":""}"""u8],
            Frames.Build(new MsgGameNotice()));
        Assert.Equal("""{"protoName":"MsgEnterBattle","humans":[],"time":0,"mapId":1}""", Json(new MsgEnterBattle()));
        Assert.Equal("""{"protoName":"MsgGameChat","ChatType":0,"Id":"","Name":"雪","Chat":""}""",
            Json(new MsgGameChat { Id = null!, Name = "雪" }));
        Assert.DoesNotContain("Place", Json(new MsgSyncPlayer()) + Json(new MsgEnterBattle { humans = [new HumanInfo()] }));
    }

    [Fact]
    public void Messages_come_out_whole_and_in_order_however_the_stream_is_cut() =>
        Gen.Select(Gen.Int[0, 3000].Array[1, 8], Gen.Int[1, 4000]).Sample((lengths, cut) =>
        {
            // Each of these characters takes three bytes in UTF-8, so a cut can fall inside a
            // character as well as inside a length or a name.
            var texts = lengths.Select(length => new string('雪', length)).ToList();
            var buffer = new ByteArray();
            var taken = new List<string>();
            foreach (var piece in texts.SelectMany(text => Frames.Build(new MsgGameChat { Chat = text })).Chunk(cut))
            {
                buffer.Write(piece, 0, piece.Length);
                // One piece may complete several frames or none, so the buffer is emptied of whole
                // frames before the next piece is written.
                while (Frames.TryTake(buffer, out var message))
                    taken.Add(((MsgGameChat)message!).Chat);
            }

            return taken.SequenceEqual(texts) && buffer.length == 0;
        });

    [Fact]
    public void The_longest_frame_passes_and_one_byte_more_is_not_built()
    {
        // The frame of an empty notice has a first length of 56, so this text brings it to exactly
        // 32767, the largest signed 16-bit number.
        var longest = new MsgGameNotice { Notice = new string('x', 32767 - 56) };
        Assert.True(Frames.TryTake(new ByteArray(Frames.Build(longest)), out _));

        longest.Notice += "x";
        Assert.Throws<InvalidDataException>(() => Frames.Build(longest));
    }

    /// <summary>
    /// The name from the frame picks the class, and it wins over a protoName in the body: MsgPing
    /// with a body that says MsgKick stays MsgPing.
    /// </summary>
    [Theory]
    [InlineData("MsgPong", "{}", "MsgPong")]
    [InlineData("MsgPing", """{"protoName":"MsgKick"}""", "MsgPing")]
    [InlineData("MsgPing", "null", null)]
    [InlineData("msgping", "{}", null)]
    [InlineData("MsgBase", "{}", null)]
    [InlineData("RoomInfo", "{}", null)]
    [InlineData("System.Diagnostics.Process", "{}", null)]
    public void Only_a_message_class_is_decoded_and_only_as_itself(string name, string body, string? decoded) =>
        Assert.Equal(decoded, MsgBase.Decode(name, Encoding.UTF8.GetBytes(body), 0, body.Length)?.protoName);

    [Fact]
    public void Every_message_class_has_a_shape_made_as_the_game_is_compiled()
    {
        // Reflection finds the classes, so a new public message class is covered without a change
        // here, provided it has a constructor without parameters.
        foreach (var type in typeof(MsgBase).Assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(MsgBase))))
        {
            var body = MsgBase.Encode((MsgBase)Activator.CreateInstance(type)!);
            Assert.IsType(type, MsgBase.Decode(type.Name, body, 0, body.Length));
        }
    }

    [Fact]
    public void The_buffer_reads_from_where_it_was_and_keeps_its_live_bytes_when_it_grows()
    {
        var buffer = new ByteArray();
        // Offset 1 and count 9 leave out the first 9 and the last 7. After the -2 is read, seven
        // bytes are live: 1, 0, 0, 0, 0x38, 0, 0x0D.
        buffer.Write([9, 0xFE, 0xFF, 1, 0, 0, 0, 0x38, 0, 0x0D, 7], 1, 9);

        Assert.Equal(-2, buffer.ReadInt16());
        buffer.ReSize(100);
        Assert.Equal(1024, buffer.capacity);
        buffer.ReSize(3000);
        // The tuple is evaluated from left to right. The first ReadInt32 takes four bytes and
        // gives 1; the second finds only three, gives 0 and leaves them unread for ToString and
        // Read.
        Assert.Equal((4096, 1, 0, "38-00-0D"), (buffer.capacity, buffer.ReadInt32(), buffer.ReadInt32(), buffer.ToString()));
        Assert.Equal(3, buffer.Read(new byte[8], 0, 8));
    }

    static string Json(MsgBase message) => Encoding.UTF8.GetString(MsgBase.Encode(message));
}
