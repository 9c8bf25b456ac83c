/*
 * Asks the device records whether a node exists for this device, but only when the preferences
 * hold no online login. OnCreate makes that first guess, Initialize, which must run after it,
 * corrects it by the answer, and IsInit tells when the result can be read. Separately, the
 * userDataInitComplete event stores the user id under the same key, until one write has succeeded.
 */
using Durnax.Services.Accounts;

namespace Durnax.Game.Session;

/// <summary>Recognises a device that has played online before, even after its preferences were lost.</summary>
public sealed class DeviceRecordControl : Behaviour
{
    const string REAL_USER = DeviceRecords.UserNodePrefix;
    const string WrittenKey = "IsCheckAndSetUserData";

    /// <summary>The read has ended, or was not needed.</summary>
    public bool IsInit { get; private set; }

    public bool IsNewDataUser { get; private set; }

    public bool IsCheckAndSetUserData
    {
        get => Prefs.GetBool(WrittenKey);
        private set => Prefs.SetBool(WrittenKey, value);
    }

    static string dataReference => REAL_USER + Device.Id;

    static bool HasOnlineLogin => (LoginType)Prefs.GetInt(PrefsKeys.typeLogin) is not (LoginType.None or LoginType.LoginByLocal);

    public void Initialize()
    {
        IsInit = !IsNewDataUser;
        if (IsInit)
            return;

        Outside.DeviceRecords.Exists(dataReference, exists =>
        {
            if (exists == null)
                Log.Warning("Task failed to read the device's record.");
            // Only a definite true makes the device a known one: a failed read gives null, counts
            // as new and still ends the wait.
            IsNewDataUser = exists != true;
            IsInit = true;
        });
    }

    protected override void OnCreate() => IsNewDataUser = !HasOnlineLogin;

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, CreateNewUserData);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, CreateNewUserData);

    void CreateNewUserData(object? _)
    {
        var userId = BackendSession.Instance.applicationUser.userID;
        // A local guest leaves no node, and a failed write leaves the flag false, so the next
        // event tries again.
        if (userId.Length > 0 && HasOnlineLogin && !IsCheckAndSetUserData)
            Outside.DeviceRecords.WriteUserId(dataReference, userId, written => IsCheckAndSetUserData |= written);
    }
}
