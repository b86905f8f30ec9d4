/*
 * Decodes a WAV only to check it, then writes its bytes unchanged and returns one audio entry for
 * it.
 */
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>Checks that a WAV under sounds/ is one the game can play, and copies it.</summary>
static class SoundImporter
{
    public static ImportedSource Import(string relative, string fullPath, string displayPath, AssetSettings settings, OutputFolder output)
    {
        var bytes = File.ReadAllBytes(fullPath);
        // Decoding comes before the write, so a file that fails it is not copied.
        try
        {
            WavDecoder.Decode(relative, bytes);
        }
        catch (InvalidDataException e)
        {
            throw new ContentErrorException(new ContentError(displayPath, 0, 0, e.Message));
        }
        output.Write(relative, bytes);
        // The GUID below is made from this address unless the settings give one, so the address
        // must be settled first.
        var address = settings.Address ?? ContentPaths.AddressOf(relative);
        var entry = new AssetEntry
        {
            Guid = settings.Guid ?? AssetGuids.FromAddress(address),
            Address = address,
            Kind = AssetKind.Audio,
            Path = relative,
        };
        return new ImportedSource([entry], [relative]);
    }
}
