// TODO(Entities): its members.
public interface IHeadDisplay;
