/*
 * Builds the licence text from a fixed notice for the artwork, the package name and version taken
 * from BuildInputs, and the package's own licence passed in by SpriteStep. Nothing is read or
 * written here; the caller loads the package licence and stores the result.
 */
using AssetBuilder.Build;

namespace AssetBuilder.Sprites;

/// <summary>The licence file of the emoji sprites: the npm package's own text and the artwork's origin.</summary>
internal static class EmojiLicenseText
{
    /// <summary>
    /// Everything between the triple quotes is output, so a note placed there would end up in the
    /// licence file. The closing quotes set the indentation stripped from each line, and no line of
    /// text may be indented less. Trim removes outer whitespace from the package text, and the
    /// blank line before the closing quotes leaves one line break at the end.
    /// </summary>
    public static string Compose(string packageLicense) => $"""
        The sprites in assets/sprites named in index.txt with an .svg source are rasterized from the
        "modern" SVGs of the npm package {BuildInputs.EmojiPackage} {BuildInputs.EmojiPackageVersion}, a repackaging of
        Microsoft's Fluent Emoji. Both are published under the MIT License.

        ---- Fluent Emoji artwork ----

        MIT License

        Copyright (c) Microsoft Corporation.

        Permission is hereby granted, free of charge, to any person obtaining a copy
        of this software and associated documentation files (the "Software"), to deal
        in the Software without restriction, including without limitation the rights
        to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
        copies of the Software, and to permit persons to whom the Software is
        furnished to do so, subject to the following conditions:

        The above copyright notice and this permission notice shall be included in all
        copies or substantial portions of the Software.

        THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
        IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
        FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
        AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
        LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
        OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
        SOFTWARE.

        ---- npm package {BuildInputs.EmojiPackage} (its LICENSE file, as shipped) ----

        {packageLicense.Trim()}

        """;
}
