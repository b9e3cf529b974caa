using System.Text;

namespace Vantorel.Server.Members;

/// <summary>
/// How names are told apart: in the same form and regardless of case, in every script, so that "émi" and "Émi" are
/// one name, for joining and for whispers alike.
/// </summary>
static class NicknameKey
{
    public static string Of(string nickname) => nickname.Normalize(NormalizationForm.FormC).ToUpperInvariant();

    public static bool Same(string one, string other) => string.Equals(Of(one), Of(other), StringComparison.Ordinal);
}
