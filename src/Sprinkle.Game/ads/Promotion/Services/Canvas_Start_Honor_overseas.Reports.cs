/*
 * Posts usage events to the overseas service as forms carrying the canvas's current country,
 * mostly with the app code too. The static methods forward to the live canvas and do nothing when
 * there is none, so callers need no check of their own. Every report goes through Report, which
 * builds the address and logs the answer.
 */
namespace Sprinkle.Game;

/// <summary>The reports of what the user saw and clicked; their answers are only logged, never retried.</summary>
public partial class Canvas_Start_Honor_overseas
{
    public static void StaticAdvert() => Instance?.Start_Advert();

    public static void StaticAdvertSuccess() => Instance?.Start_AdvertSuccess();

    public static void StaticADClick() => Instance?.Start_ADClick();

    public static void StaticMoreClick() => Instance?.Start_MoreClick();

    public static void StaticCommentClick() => Instance?.Start_CommentClick();

    public static void StaticProtocol() => Instance?.Start_Protocol();

    /// <summary>
    /// GetMacIp creates and saves the client address on first use, so the first such report may
    /// also write to the preferences.
    /// </summary>
    public void Start_Advert()
        => Report("/v1/api/Advert", new FormFields().Add("country", _country).Add("app_code", appCode).Add("mac_ip", GetMacIp()));

    public void Start_AdvertSuccess()
        => Report("/v1/api/AdvertSuccess", new FormFields().Add("country", _country).Add("app_code", appCode).Add("mac_ip", GetMacIp()).Add("advert_id", advertId));

    public void Start_ADClick()
        => Report("/v1/api/Click", new FormFields().Add("country", _country).Add("app_code", appCode).Add("advert_id", advertId));

    public void Start_MoreClick() => Report("/v1/api/MoreClick", new FormFields().Add("country", _country).Add("app_code", appCode));

    public void Start_CommentClick() => Report("/v1/api/CommentClick", new FormFields().Add("country", _country).Add("app_code", appCode));

    public void Start_Protocol() => Report("/v1/api/Protocol", new FormFields().Add("country", _country));

    /// <summary>
    /// LogDone is static and touches no canvas state, so a late answer needs no alive check.
    /// </summary>
    private void Report(string path, FormFields fields) => WebRequests.Of(Host).PostForm(ServiceUrl(path), fields, LogDone);
}
