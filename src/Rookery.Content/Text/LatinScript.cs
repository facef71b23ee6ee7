namespace Rookery.Content.Text;

/// <summary>
/// The characters the Latin face draws: Latin letters (accented ones too), digits, Western punctuation
/// and symbols. Kana, kanji, full-width forms and the Japanese ellipses stay with the main face.
/// </summary>
public static class LatinScript
{
    public static bool Contains(int codePoint) => codePoint switch
    {
        >= 0x20 and <= 0x7E => true,
        >= 0xA0 and <= 0x24F => true,
        >= 0x1E00 and <= 0x1EFF => true,
        >= 0x2010 and <= 0x2022 => true,
        >= 0x2030 and <= 0x203A => true,
        >= 0x20A0 and <= 0x20CF => true,
        0x2122 => true,
        _ => false,
    };
}
