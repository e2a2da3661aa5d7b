using System.Globalization;
using System.Text;
using CsCheck;

namespace Velmorada.Tests.Save;

/// <summary>
/// Random valid JSON documents in the save's neighbourhood: objects whose members are mostly the save's own names
/// with values of every kind, strings with every kind of escape (lone surrogates among them), deep and odd shapes.
/// </summary>
public static class JsonGen
{
    private static readonly string[] Names = ["stageClear", "miss", "clear", "_sampleDictJson", "Miss", "stageclear", "", "extra"];

    // Pieces a string is made of, as they stand between the quotes of the JSON text.
    private static readonly Gen<string> StringPiece = Gen.Frequency(
        (6, Gen.Char['a', 'z'].Select(c => c.ToString())),
        (2, Gen.OneOf(Gen.Const("\\ud800"), Gen.Const("\\udfff"), Gen.Const("\\udbff\\udc00"), Gen.Const("\\ud800x"))),
        (2, Gen.OneOf(Gen.Const("\\u0000"), Gen.Const("\\n"), Gen.Const("\\\""), Gen.Const("\\\\"), Gen.Const("\\/"), Gen.Const("\\u00e9"))),
        (1, Gen.OneOf(Gen.Const("é"), Gen.Const("を"), Gen.Const("😀"), Gen.Const("+"), Gen.Const("="))));

    private static readonly Gen<string> StringLiteral = StringPiece.Array[0, 8].Select(parts => "\"" + string.Concat(parts) + "\"");

    // A valid Base64 sample map, or Base64-looking text that is not one.
    private static readonly Gen<string> Base64Literal = Gen.Byte.Array[0, 64].Select(b => "\"" + Convert.ToBase64String(b) + "\"");

    private static readonly Gen<string> Scalar = Gen.Frequency(
        (4, Gen.Bool.Select(b => b ? "true" : "false")),
        (1, Gen.Const("null")),
        (2, Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "0")),
        (1, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, StringLiteral),
        (1, Base64Literal));

    private static readonly Gen<string> BoolArray = Gen.Bool.Array[0, 130].Select(a => "[" + string.Join(",", a.Select(b => b ? "true" : "false")) + "]");

    private static Gen<string> Value(int depth) => depth == 0
        ? Scalar
        : Gen.Frequency((4, Scalar), (2, BoolArray), (1, Value(depth - 1).Array[0, 5].Select(Join('[', ']'))), (1, Object(depth - 1)));

    private static Gen<string> Member(int depth) =>
        Gen.Frequency((6, Gen.OneOfConst(Names).Select(n => "\"" + n + "\"")), (1, StringLiteral))
            .Select(Value(depth), (name, value) => name + ":" + value);

    private static Gen<string> Object(int depth) => Member(depth).Array[0, 6].Select(Join('{', '}'));

    private static Func<string[], string> Join(char open, char close) => items => open + string.Join(",", items) + close;

    /// <summary>A whole document: mostly an object, sometimes another kind of value at the root.</summary>
    public static readonly Gen<string> Document = Gen.Frequency((8, Object(3)), (1, Value(2)));

    /// <summary>The document as its UTF-8 bytes would carry it.</summary>
    public static byte[] Utf8(string json) => Encoding.UTF8.GetBytes(json);
}
