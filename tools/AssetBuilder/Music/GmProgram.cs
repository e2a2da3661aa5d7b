/*
 * Names the program numbers that a theme passes to Song.AddTrack; printed General MIDI tables
 * usually count from 1, so Flute is 73 here and 74 there.
 */
namespace AssetBuilder.Music;

/// <summary>General MIDI instrument numbers (counted from 0) that the themes use.</summary>
internal static class GmProgram
{
    public const int Piano = 0;
    public const int Celesta = 8;
    public const int Glockenspiel = 9;
    public const int Xylophone = 13;
    public const int Accordion = 21;
    public const int AcousticBass = 32;
    public const int Pizzicato = 45;
    public const int Harp = 46;
    public const int Timpani = 47;
    public const int Contrabass = 43;
    public const int Strings = 48;
    public const int SlowStrings = 49;
    public const int Trumpet = 56;
    public const int Trombone = 57;
    public const int Tuba = 58;
    public const int FrenchHorn = 60;
    public const int Brass = 61;
    public const int Oboe = 68;
    public const int Bassoon = 70;
    public const int Clarinet = 71;
    public const int Piccolo = 72;
    public const int Flute = 73;
    /// <summary>
    /// Equal to Piano, but meant for the drum channel, where a program number selects a drum kit
    /// instead of a melodic instrument.
    /// </summary>
    public const int Standard = 0;
}
