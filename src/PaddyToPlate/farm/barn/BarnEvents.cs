using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// Subscribes a handler to the change event of a kind's barn counter, so counters and boards can
/// follow any kind without a switch of their own.
/// </summary>
public static class BarnEvents
{
    /// <summary>
    /// Adds (<paramref name="on"/> true) or removes <paramref name="handler"/> on the change event of
    /// the barn counter of <paramref name="kind"/>; false when the kind has no barn counter.
    /// </summary>
    public static bool ListenKho(FieldType kind, Action<int> handler, bool on)
    {
        switch (kind)
        {
            case FieldType.DuaChuot:
                if (on) { UserData.OnUpdateDuaChuotKho += handler; } else { UserData.OnUpdateDuaChuotKho -= handler; }
                return true;
            case FieldType.TrungGa:
                if (on) { UserData.OnUpdateTrungGaKho += handler; } else { UserData.OnUpdateTrungGaKho -= handler; }
                return true;
            case FieldType.ThitGa:
                if (on) { UserData.OnUpdateThitGaKho += handler; } else { UserData.OnUpdateThitGaKho -= handler; }
                return true;
            case FieldType.ThitHeo:
                if (on) { UserData.OnUpdateThitHeoKho += handler; } else { UserData.OnUpdateThitHeoKho -= handler; }
                return true;
            case FieldType.Rong:
                if (on) { UserData.OnUpdateRongKho += handler; } else { UserData.OnUpdateRongKho -= handler; }
                return true;
            case FieldType.CaNgu:
                if (on) { UserData.OnUpdateCaNguKho += handler; } else { UserData.OnUpdateCaNguKho -= handler; }
                return true;
            case FieldType.Muc:
                if (on) { UserData.OnUpdateMucKho += handler; } else { UserData.OnUpdateMucKho -= handler; }
                return true;
            case FieldType.BachTuot:
                if (on) { UserData.OnUpdateBachTuotKho += handler; } else { UserData.OnUpdateBachTuotKho -= handler; }
                return true;
            case FieldType.CaHoi:
                if (on) { UserData.OnUpdateCaHoiKho += handler; } else { UserData.OnUpdateCaHoiKho -= handler; }
                return true;
            case FieldType.SoDiep:
                if (on) { UserData.OnUpdateSoDiepKho += handler; } else { UserData.OnUpdateSoDiepKho -= handler; }
                return true;
            case FieldType.Tom:
                if (on) { UserData.OnUpdateTomKho += handler; } else { UserData.OnUpdateTomKho -= handler; }
                return true;
            case FieldType.Cua:
                if (on) { UserData.OnUpdateCuaKho += handler; } else { UserData.OnUpdateCuaKho -= handler; }
                return true;
            case FieldType.Gao:
                if (on) { UserData.OnUpdateGaoKho += handler; } else { UserData.OnUpdateGaoKho -= handler; }
                return true;
            case FieldType.NuocTuong:
                if (on) { UserData.OnUpdateNuocTuongKho += handler; } else { UserData.OnUpdateNuocTuongKho -= handler; }
                return true;
            default:
                return false;
        }
    }
}
