using System.Globalization;

namespace Lyrevale.Engine.Services;

/// <summary>The language the system reports for its user interface (null: none reported).</summary>
public interface ISystemLanguage
{
    CultureInfo? UiCulture { get; }
}
