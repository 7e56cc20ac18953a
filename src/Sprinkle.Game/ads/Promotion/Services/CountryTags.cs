/*
 * Maps country codes to service tags through a table built once, when the class is first used.
 * Build fills it from prefix groups, single pairs and bare codes, and Of looks a code up, falling
 * back to a non-empty tag so the list request's country check still passes.
 */
namespace Sprinkle.Game;

/// <summary>The country tag the overseas service expects for a device's two-letter country code.</summary>
public static class CountryTags
{
    public const string Unknown = "other";

    private static readonly Dictionary<string, string> Tags = Build();

    /// <summary>"FR" gives "fr-FR", "AF" gives "fa_AF", "SG" stays "SG"; a code not listed gives "other".</summary>
    public static string Of(string? code) => code is not null && Tags.TryGetValue(code, out var tag) ? tag : Unknown;

    private static Dictionary<string, string> Build()
    {
        // Ordinal comparison makes codes case-sensitive: "US" gives "en-US", but "us" gives
        // "other".
        var t = new Dictionary<string, string>(StringComparer.Ordinal);
        void Prefix(string prefix, string codes)
        {
            foreach (var c in codes.Split(' ')) t[c] = prefix + "-" + c;
        }
        Prefix("zh", "CN TW HK MO");
        Prefix("ar", "DZ BH EG IQ JO KW LB LY MA OM QA SA TN AE YE");
        Prefix("en", "AU BZ CB IE JM NZ PH TT GB US ZW");
        Prefix("es", "AR BO CL CO CR DO EC SV GT HN MX NI PA PY PE PR ES UY VE");
        Prefix("de", "AT DE LI");
        Prefix("fr", "FR MC");
        Prefix("ms", "BN MY");
        Prefix("pt", "BR PT");
        // Each piece but the last must end with a comma; without it "el GRhe IL" would be one
        // entry keyed "GRhe", losing both GR and IL.
        foreach (var pair in ("sq AL,hy AM,be BY,bg BG,bn BD,hr HR,cs CZ,da DK,div MV,nl NL,et EE,fo FO,fa IR,ka GE,el GR,"
                     + "he IL,hu HU,is IS,id ID,it IT,ja JP,ko KR,lv LV,lt LT,mk MK,mn MN,pl PL,ro RO,sk SK,sl SI,sw KE,sv SE,"
                     + "th TH,tr TR,uk UA,ur PK,uz UZ,vi VN").Split(','))
        {
            var parts = pair.Split(' ');
            t[parts[1]] = parts[0] + "-" + parts[1];
        }
        t["AF"] = "fa_AF";
        foreach (var bare in "SG IN ZA SY BE CA FI LU CH KZ NO RU".Split(' ')) t[bare] = bare;
        return t;
    }
}
