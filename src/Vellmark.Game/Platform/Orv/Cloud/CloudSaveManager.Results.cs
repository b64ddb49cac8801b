namespace Orv;

public sealed partial class CloudSaveManager
{
    public enum CallbackMethod
    {
        CALLBACK_FIRE_ON_INIT_FINISHED, CALLBACK_FIRE_ON_ACCOUNT_STATUS_RECEIVED, CALLBACK_FIRE_ON_REFRESH_FINISHED,
        CALLBACK_FIRE_ON_SLOT_SAVED, CALLBACK_FIRE_ON_SLOT_DELETED, CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED,
        CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED,
    }

    public enum ResultCode
    {
        SUCCESS, UNKNOWN_ERROR, CANCELLED,
        NOT_AUTHENTICATED = 100, ACCOUNT_RESTRICTED, PERMISSION_FAILURE,
        CONFLICT = 200, QUOTA_EXCEEDED,
        NETWORK_FAILURE = 300, NETWORK_UNAVAILABLE, SERVER_ERROR, SERVICE_UNAVAILABLE,
    }

    public enum AccountStatus { COULD_NOT_DETERMINE, AVAILABLE, RESTRICTED, NO_ACCOUNT }

    /// <summary>How a request ended, with the back end's own code and its name for the source of that code.</summary>
    public readonly record struct Result(ResultCode ResultCode, int NativeCode = 0, string? NativeDomain = null)
    {
        /// <summary>The native code of a slot whose contents make no sense.</summary>
        public const int DamagedCode = -1;

        public static Result Success => default;
        public static Result Failed => CreateManagedResult(ResultCode.UNKNOWN_ERROR);
        public static Result Damaged => new(ResultCode.UNKNOWN_ERROR, DamagedCode);

        /// <summary>A result that the manager makes itself, with no code of the back end's.</summary>
        public static Result CreateManagedResult(ResultCode code) => new(code);

        public bool IsSuccess => ResultCode == ResultCode.SUCCESS;

        public override string ToString() => $"'{ResultCode}' ({NativeCode})";
    }
}
