using System.Text;

namespace Kerf.Backend.Scripts;

/// <summary>Text in Unicode's compatibility form, in which full-width letters are plain ones and an accented letter has one form.</summary>
static class Compatibility
{
    /// <summary>Text with a character that has no such form, such as U+FFFE, is left as it was, to be refused for hiding it.</summary>
    public static string Form(string text)
    {
        try
        {
            return text.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }
}
