public partial class WeaponData
{
    /// <summary>
    /// Orders parts by how well their next step serves a target: first the parameters it makes
    /// enough, then those it moves toward the target, then the lower level, then how many parameters it changes.
    /// </summary>
    public sealed class BestUpgradeComparer : IComparer<UpgradablePart>
    {
        private readonly WeaponData _owner;
        private readonly IParams _currentParams;
        private readonly IParams? _forParams;

        public BestUpgradeComparer(WeaponData owner, IParams? forParams)
        {
            _owner = owner;
            // UpgradedParams builds a new set on each read, so this is a snapshot; make a new
            // comparer once a part level has changed.
            _currentParams = owner.UpgradedParams;
            _forParams = forParams;
        }

        /// <summary>
        /// Nulls sort last. Without a target the first two criteria are skipped and the level
        /// decides first.
        /// </summary>
        public int Compare(UpgradablePart? x, UpgradablePart? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x is null) return 1;
            if (y is null) return -1;
            // Previews each part one step above its current level, which the helpers below compare
            // with the snapshot.
            var nx = _owner.GetUpgradedParamsForPart(x.PartName, 1);
            var ny = _owner.GetUpgradedParamsForPart(y.PartName, 1);
            if (_forParams is not null)
            {
                // y is compared with x to put the higher count first: if x makes two parameters
                // enough and y one, 1.CompareTo(2) is negative and x leads.
                var enough = NumParamsIsEnough(ny).CompareTo(NumParamsIsEnough(nx));
                if (enough != 0) return enough;
                var towards = NumParamsTowardsFor(ny).CompareTo(NumParamsTowardsFor(nx));
                if (towards != 0) return towards;
            }
            // Here x comes first in the comparison, so the lower level leads.
            var level = x.GetUpgradeLevel().CompareTo(y.GetUpgradeLevel());
            if (level != 0) return level;
            return NumParamsUpgraded(ny).CompareTo(NumParamsUpgraded(nx));
        }

        private int NumParamsIsEnough(IParams next) => ParamsTypesToCompare.Count(param =>
            !IsEnough(_currentParams, param) && IsEnough(next, param));

        /// <summary>
        /// Skips parameters for which the target requires nothing and those already met. Call it
        /// only with a target, as the ! assumes.
        /// </summary>
        private int NumParamsTowardsFor(IParams next) => ParamsTypesToCompare.Count(param =>
            !ParamIsDefault(param, _forParams!.GetParamValue(param)) && !IsEnough(_currentParams, param) && Changes(next, param));

        private int NumParamsUpgraded(IParams next) => ParamsTypesToCompare.Count(param => Changes(next, param));

        private bool IsEnough(IParams parameters, Param param) =>
            ParamIsEnough(param, parameters.GetParamValue(param), _forParams!.GetParamValue(param));

        /// <summary>
        /// Equals compares the boxed numbers by value; != on two objects would compare references
        /// and report a change each time.
        /// </summary>
        private bool Changes(IParams next, Param param) =>
            !Equals(next.GetParamValue(param), _currentParams.GetParamValue(param));
    }
}
